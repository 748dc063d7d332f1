using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace Nurie.ContentServer;

/// <summary>
/// Files of the web root and nothing else: no directory listings, no dot files or dot folders, no ".."
/// segments, and no file reached through a link that leads out of the root.
/// </summary>
public sealed class ContentFileProvider : IFileProvider, IDisposable
{
    readonly PhysicalFileProvider _files;
    readonly string _root;

    /// <summary>Serves the files below <paramref name="webRoot"/>, which must exist.</summary>
    public ContentFileProvider(string webRoot)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(webRoot));
        _root = ResolveLinks(full) ?? throw new DirectoryNotFoundException($"no folder '{full}'");
        _files = new PhysicalFileProvider(_root, ExclusionFilters.Sensitive) { UseActivePolling = false, UsePollingFileWatcher = false };
    }

    /// <summary>The file at <paramref name="subpath"/>, or a not-found file for anything outside the rules.</summary>
    public IFileInfo GetFileInfo(string subpath)
    {
        var segments = subpath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || segments.Any(s => s.StartsWith('.') || s.Contains('\\') || s.Contains(':')))
            return new NotFoundFileInfo(subpath);
        var file = _files.GetFileInfo(string.Join('/', segments));
        if (!file.Exists || file.IsDirectory || file.PhysicalPath is null)
            return new NotFoundFileInfo(subpath);
        var real = ResolveLinks(file.PhysicalPath);
        if (real is null || !real.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return new NotFoundFileInfo(subpath);
        // A link's own size is not its target's; describe the file it leads to.
        return real == file.PhysicalPath ? file : new PhysicalFileInfo(new FileInfo(real));
    }

    /// <summary>Always empty: folders are never listed.</summary>
    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    /// <summary>The tree is not watched.</summary>
    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    public void Dispose() => _files.Dispose();

    // The path with every link along it followed, or null when some part does not exist.
    static string? ResolveLinks(string fullPath)
    {
        var root = Path.GetPathRoot(fullPath)!;
        var current = root;
        foreach (var segment in fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, segment);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (!info.Exists)
                return null;
            if (info.LinkTarget is not null)
            {
                FileSystemInfo? target;
                try
                {
                    target = info.ResolveLinkTarget(returnFinalTarget: true);
                }
                catch (IOException)
                {
                    // A loop of links (or one too deep to follow) leads nowhere: not found, as a dangling link.
                    return null;
                }
                if (target is null || !target.Exists)
                    return null;
                next = ResolveLinks(Path.GetFullPath(target.FullName));
                if (next is null)
                    return null;
            }
            current = next;
        }
        return current;
    }
}
