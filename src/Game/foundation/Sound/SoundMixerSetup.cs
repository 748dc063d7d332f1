using Nurie.Engine.Audio;
using Nurie.Engine.Core;

namespace Nurie.Game.Foundation.Sound;

/// <summary>The mixer's set-up: configures the game's mixer with its sound groups when the object is made.</summary>
public sealed class SoundMixerSetup : Component
{
    /// <summary>The resource that carries the set-up; its instance bears the same name.</summary>
    public const string ResourcePath = "Sound/SoundMixerSetup";

    /// <summary>The name of the resource's instance.</summary>
    public const string ObjectName = "SoundMixerSetup";

    /// <summary>The sound groups the mixer is given; set on the layout.</summary>
    internal IReadOnlyList<SoundGroup> Groups { get; set; } = [];

    /// <inheritdoc/>
    protected override void Awake() => SoundOutput.Mixer.Configure(Groups);
}
