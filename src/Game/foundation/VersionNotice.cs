namespace Nurie.Game.Foundation;

/// <summary>What the version check shows for an installed and a published version.</summary>
public enum VersionNotice
{
    /// <summary>No notice: the installed version is as new as the published one, or a version cannot be read.</summary>
    None = 0,

    /// <summary>A notice the player may close: only the patch number is behind.</summary>
    Optional = 1,

    /// <summary>A notice that stays: the major number, or the minor number under an equal major, is behind.</summary>
    Forced = 2,
}
