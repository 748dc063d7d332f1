using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources;

/// <summary>The resource "SoundManager": the object that carries the sound manager with its five clips.</summary>
public static class SoundManagerLayout
{
    /// <summary>Registers the resource in the current world.</summary>
    public static void Register() =>
        EngineResources.Register(SoundManager.ResourcePath, root => root.AddComponent<SoundManager>(s =>
        {
            s.TitleBGM = GameSounds.Title;
            s.GameBGM = GameSounds.Game;
            s.GameClearJingle = GameSounds.Clear;
            s.ClickSE = GameSounds.Click;
            s.DrawSE = GameSounds.Draw;
        }));
}
