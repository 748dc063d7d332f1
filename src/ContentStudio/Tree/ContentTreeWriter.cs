namespace Nurie.ContentStudio.Tree;

/// <summary>
/// Writes a tree to disk so that the folder either holds a whole tree with its ".complete" marker or is
/// left as it was: everything goes into a hidden folder beside it, which is then renamed into place.
/// </summary>
public static class ContentTreeWriter
{
    /// <summary>The marker file the play script checks before it generates the content again.</summary>
    public const string CompleteMarker = ".complete";

    /// <summary>
    /// Writes <paramref name="tree"/> as <paramref name="outDir"/>. An existing folder is replaced only when
    /// it is empty or holds an earlier complete tree; any other existing folder throws, so a mistyped path
    /// never deletes someone's files.
    /// </summary>
    public static void WriteAtomically(ContentTree tree, string outDir)
    {
        var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outDir));
        var parent = Path.GetDirectoryName(target) ?? throw new ArgumentException("the output folder cannot be a root", nameof(outDir));
        var name = Path.GetFileName(target);
        if (Directory.Exists(target) && !IsReplaceable(target))
            throw new IOException($"'{target}' exists and is not a content tree; remove it or choose another folder");
        Directory.CreateDirectory(parent);

        RemoveLeftoversOfDeadRuns(parent, name);
        var staging = Path.Combine(parent, $".{name}.partial-{Environment.ProcessId}");
        var previous = Path.Combine(parent, $".{name}.previous-{Environment.ProcessId}");
        DeleteIfPresent(staging);
        DeleteIfPresent(previous);
        try
        {
            Directory.CreateDirectory(staging);
            Parallel.ForEach(tree.Files, file =>
            {
                var path = Path.Combine(staging, file.Key.Replace('/', Path.DirectorySeparatorChar));
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, file.Value);
            });
            File.WriteAllText(Path.Combine(staging, CompleteMarker), "complete\n");
            if (Directory.Exists(target))
                Directory.Move(target, previous);
            Directory.Move(staging, target);
        }
        finally
        {
            DeleteIfPresent(staging);
            DeleteIfPresent(previous);
        }
    }

    // A run that was killed leaves its hidden folder behind; one still running keeps its own.
    static void RemoveLeftoversOfDeadRuns(string parent, string name)
    {
        foreach (var folder in Directory.EnumerateDirectories(parent, $".{name}.*-*"))
        {
            var suffix = folder[(folder.LastIndexOf('-') + 1)..];
            var kind = Path.GetFileName(folder)[(name.Length + 1)..];
            if (!kind.StartsWith(".partial-", StringComparison.Ordinal) && !kind.StartsWith(".previous-", StringComparison.Ordinal))
                continue;
            if (int.TryParse(suffix, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid) && !IsRunning(pid))
                DeleteIfPresent(folder);
        }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static bool IsReplaceable(string folder) =>
        File.Exists(Path.Combine(folder, CompleteMarker)) || !Directory.EnumerateFileSystemEntries(folder).Any();

    static void DeleteIfPresent(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        // Unlinking tens of thousands of small files one by one takes seconds; in parallel it takes a fraction.
        Parallel.ForEach(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories), File.Delete);
        Directory.Delete(folder, recursive: true);
    }
}
