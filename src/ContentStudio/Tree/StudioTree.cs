using Nurie.ContentStudio.Pictures;

namespace Nurie.ContentStudio.Tree;

/// <summary>The studio's one entry point: generate the tree for a seed and write it to a folder.</summary>
public static class StudioTree
{
    /// <summary>The seed used when none is given.</summary>
    public const int DefaultSeed = 1;

    /// <summary>Builds the tree with <paramref name="generator"/> and writes it atomically as <paramref name="outDir"/>.</summary>
    public static ContentTree Write(string outDir, int seed, IPictureGenerator generator, TreePlan? plan = null)
    {
        var tree = new StudioTreeBuilder(generator, plan ?? TreePlan.Default).Build(seed);
        ContentTreeWriter.WriteAtomically(tree, outDir);
        return tree;
    }
}
