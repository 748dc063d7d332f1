using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources;

/// <summary>The resource "DailyBonusManager": the persistent object of the daily-bonus check, made by the version step.</summary>
public static class DailyBonusManagerLayout
{
    /// <summary>Registers the resource in the current world.</summary>
    public static void Register() =>
        EngineResources.Register(StatusManager.DailyBonusManagerResource, root => root.AddComponent<DailyBonusManager>());
}
