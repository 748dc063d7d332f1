namespace Nurie.Engine.Audio;

/// <summary>A sound group of the mixer's set-up: the name game code plays, its clip and its bus.</summary>
public sealed record SoundGroup(string Name, AudioClip Clip, string Bus);
