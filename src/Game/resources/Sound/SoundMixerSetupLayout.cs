using Nurie.Game.Foundation.Sound;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Sound;

/// <summary>The mixer's set-up: each of the game's sound groups with its clip and bus ("BGM", "Jingle", "SE").</summary>
public static class SoundMixerSetupLayout
{
    /// <summary>Registers the set-up in the current world.</summary>
    public static void Register() =>
        EngineResources.Register(SoundMixerSetup.ResourcePath, root => root.AddComponent<SoundMixerSetup>(s => s.Groups = GameSounds.Groups()));
}
