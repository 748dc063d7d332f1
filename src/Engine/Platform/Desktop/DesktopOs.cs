namespace Nurie.Engine.Platform.Desktop;

/// <summary>The desktop systems whose opener and window behaviour differ.</summary>
public enum DesktopOs
{
    /// <summary>Linux and other systems with xdg-open.</summary>
    Linux,
    /// <summary>macOS.</summary>
    MacOS,
    /// <summary>Windows.</summary>
    Windows,
}
