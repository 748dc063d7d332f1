using System.Runtime.CompilerServices;

namespace Nurie.TestSupport;

/// <summary>The test process's set-up, run when this assembly loads.</summary>
internal static class TestProcess
{
    private const int MinPoolThreads = 64;

    // Tests step their games synchronously on the runner's pool threads, while the loopback servers and the
    // games' downloads need pool threads of their own; once every thread is busy the pool adds one only every
    // half second or so, which a reply then waits for.
#pragma warning disable CA2255 // a test-support library sets up the test process it is loaded into
    [ModuleInitializer]
    internal static void GiveThePoolRoom()
#pragma warning restore CA2255
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, MinPoolThreads), Math.Max(io, MinPoolThreads));
    }
}
