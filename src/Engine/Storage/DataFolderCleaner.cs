namespace Nurie.Engine.Storage;

/// <summary>
/// Deletes folders and files inside a data folder and nowhere else: every path is made full and checked to lie
/// below the folder, a path that passes through a link below it is refused, and a link met on the way is removed
/// itself, never followed.
/// </summary>
public static class DataFolderCleaner
{
    /// <summary>
    /// Deletes <paramref name="relativePath"/> below <paramref name="dataFolder"/> with everything in it. Nothing
    /// there is no failure. A path that would leave the data folder, or pass through a link below it, is refused.
    /// </summary>
    public static CleanResult DeleteTree(string dataFolder, string relativePath)
    {
        var result = new CleanResult();
        if (Resolve(dataFolder, relativePath, result) is not { } target) return result;
        if (Entry(target) is { } info) Remove(info, result);
        return result;
    }

    /// <summary>
    /// Deletes the files directly in the folder <paramref name="relativePath"/> below <paramref name="dataFolder"/>
    /// (links among them as links); its sub-folders stay. A missing folder is no failure; the path is checked as by
    /// <see cref="DeleteTree"/>, and a folder that is itself a link is left alone.
    /// </summary>
    public static CleanResult DeleteFilesIn(string dataFolder, string relativePath)
    {
        var result = new CleanResult();
        if (Resolve(dataFolder, relativePath, result) is not { } target) return result;
        if (Entry(target) is not DirectoryInfo folder || !folder.Exists) return result;
        if (folder.LinkTarget is not null)
        {
            result.Refused.Add(target + " is a link");
            return result;
        }
        foreach (var entry in Entries(folder, result))
            if (entry is not DirectoryInfo || entry.LinkTarget is not null) Remove(entry, result);
        return result;
    }

    // The full path of relativePath below the data folder, or null (with the reason) when it is not one.
    private static string? Resolve(string dataFolder, string relativePath, CleanResult result)
    {
        if (string.IsNullOrWhiteSpace(dataFolder) || !Path.IsPathFullyQualified(dataFolder))
        {
            result.Refused.Add($"the data folder \"{dataFolder}\" is not a full path");
            return null;
        }
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
        {
            result.Refused.Add($"\"{relativePath}\" is not a path below the data folder");
            return null;
        }
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join(root, relativePath)));
        if (!target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            result.Refused.Add($"\"{relativePath}\" leaves the data folder");
            return null;
        }
        // Every folder between the data folder and the target is walked as it is, not through a link.
        var between = Path.GetDirectoryName(target);
        while (between is not null && between.Length > root.Length)
        {
            if (Entry(between) is { LinkTarget: not null })
            {
                result.Refused.Add($"\"{relativePath}\" passes through the link {between}");
                return null;
            }
            between = Path.GetDirectoryName(between);
        }
        return target;
    }

    private static FileSystemInfo? Entry(string path)
    {
        var asFolder = new DirectoryInfo(path);
        if (asFolder.LinkTarget is not null) return asFolder;
        if (asFolder.Exists) return asFolder;
        var asFile = new FileInfo(path);
        return asFile.Exists || asFile.LinkTarget is not null ? asFile : null;
    }

    private static void Remove(FileSystemInfo entry, CleanResult result)
    {
        try
        {
            if (entry.LinkTarget is not null)
            {
                // The link alone goes; what it points to is not ours to touch.
                if (entry is DirectoryInfo && OperatingSystem.IsWindows()) Directory.Delete(entry.FullName);
                else File.Delete(entry.FullName);
                result.Links++;
            }
            else if (entry is DirectoryInfo folder)
            {
                foreach (var inner in Entries(folder, result)) Remove(inner, result);
                folder.Delete();
                result.Folders++;
            }
            else
            {
                entry.Delete();
                result.Files++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.Failed.Add(entry.FullName + ": " + e.Message);
        }
    }

    private static List<FileSystemInfo> Entries(DirectoryInfo folder, CleanResult result)
    {
        try
        {
            return folder.EnumerateFileSystemInfos().ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.Failed.Add(folder.FullName + ": " + e.Message);
            return [];
        }
    }
}
