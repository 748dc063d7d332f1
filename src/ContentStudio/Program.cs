/*
 * Runs the studio from the command line: reads the output directory and an optional seed, has
 * `StudioTree.Write` produce the files with the picture generator, and reports the file count and
 * elapsed time. The exit code is 0 for success or help, 1 when writing fails with an expected
 * exception, and 2 for bad or missing arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tree;

namespace Nurie.ContentStudio;

public static class Program
{
    const string Usage = "usage: ContentStudio --out DIR [--seed N]";

    public static int Main(string[] args)
    {
        string? outDir = null;
        var seed = StudioTree.DefaultSeed;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                // A missing or unparsable number fails this guard and falls to `default`, so the 0
                // that a failed `TryParse` leaves in `seed` is never used.
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"ContentStudio: unexpected argument '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (outDir is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var clock = Stopwatch.StartNew();
        try
        {
            var tree = StudioTree.Write(outDir, seed, StudioPictures.Generator);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ContentStudio: {tree.Count} files written to {Path.GetFullPath(outDir)} in {clock.Elapsed.TotalSeconds:F1} s (seed {seed})"));
            return 0;
        }
        catch (Exception e) when (e is AggregateException or InvalidOperationException or IOException or UnauthorizedAccessException or NotImplementedException)
        {
            // Flattening nested aggregates gives one error line per underlying cause; other
            // exceptions become a list of one.
            var causes = e is AggregateException all ? all.Flatten().InnerExceptions : [e];
            foreach (var cause in causes)
                Console.Error.WriteLine("ContentStudio: " + cause.Message);
            return 1;
        }
    }
}
