/*
 * Passes the arguments after a leading FrameFigures.Command to FrameFigures.Run, and otherwise all
 * arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Nurie.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [FrameFigures.Command, .. var rest]) return FrameFigures.Run(rest);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
