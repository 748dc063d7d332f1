namespace Nurie.Game.Foundation.Platform;

/// <summary>The photo gallery's read-write access status.</summary>
public enum PhotoAccess
{
    /// <summary>Not asked yet, or the question is still open.</summary>
    NotDetermined,

    /// <summary>Granted.</summary>
    Authorized,

    /// <summary>Refused.</summary>
    Denied,
}
