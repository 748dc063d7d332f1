using Nurie.ContentStudio.Pictures;
using Nurie.ContentStudio.Tests.Tree;

namespace Nurie.Benchmarks.Content;

/// <summary>The studio's real picture generator, or the tests' strip pictures where the real one is not built.</summary>
public static class BenchmarkPictures
{
    public static IPictureGenerator Generator()
    {
        try
        {
            var real = StudioPictures.Generator;
            _ = real.Subjects;
            return real;
        }
        catch (NotImplementedException)
        {
            Console.WriteLine("// the real picture generator is not built; measuring with the tests' strip pictures");
            return new FakePictureGenerator();
        }
    }
}
