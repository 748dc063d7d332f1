namespace Nurie.ContentStudio.Tests.Tree;

/// <summary>The files below a folder as "/"-separated relative paths in ordinal order.</summary>
public sealed class TreeFolder(string root)
{
    public IEnumerable<string> Files() =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
}
