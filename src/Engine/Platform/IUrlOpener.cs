namespace Nurie.Engine.Platform;

/// <summary>Opens a web or mail link outside the game (the browser, the mail program).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it is refused (not an absolute http, https or mailto link) or could not be handed over.</summary>
    bool Open(string url);
}
