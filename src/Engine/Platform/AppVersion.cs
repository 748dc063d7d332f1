using System.Reflection;

namespace Nurie.Engine.Platform;

/// <summary>The game's version string, read from an assembly.</summary>
public static class AppVersion
{
    /// <summary>The version of <paramref name="assembly"/> as "major.minor.patch" (a missing patch counts as 0).</summary>
    public static string Of(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var version = assembly.GetName().Version ?? new Version(0, 0, 0);
        return $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
    }
}
