using System.Runtime.InteropServices;
using Nurie.Engine.Logging;

namespace Nurie.Desktop;

/// <summary>SIGTERM, SIGINT (Ctrl+C) and SIGHUP end the game as the window's close does.</summary>
internal sealed class ProcessSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    private ProcessSignals(Action quit)
    {
        _registrations =
        [
            .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, context =>
            {
                // The runtime's own handling would end the process at once, before the saves and the server are done.
                context.Cancel = true;
                Log.Info($"signal {context.Signal}: the game ends");
                quit();
            })),
        ];
    }

    /// <summary>Calls <paramref name="quit"/> (from the signal's thread) for each ending signal until disposed.</summary>
    public static ProcessSignals Install(Action quit) => new(quit ?? throw new ArgumentNullException(nameof(quit)));

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
