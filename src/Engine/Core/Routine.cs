namespace Nurie.Engine.Core;

/// <summary>A handle on a routine started with <see cref="Component.StartRoutine"/>.</summary>
#pragma warning disable CA1001 // Token and Cancel must work after the routine ends; a source without timer or links holds nothing to free
public sealed class Routine
#pragma warning restore CA1001
{
    private readonly CancellationTokenSource _cts = new();

    internal Routine(Component host)
    {
        Host = host;
        Completion = Task.CompletedTask;
    }

    /// <summary>The component the routine runs on; its deactivation or destruction stops the routine.</summary>
    public Component Host { get; }

    /// <summary>Completes when the routine ends, however it ends; it never faults.</summary>
    public Task Completion { get; private set; }

    /// <summary>True until the routine has ended.</summary>
    public bool IsRunning => !Completion.IsCompleted;

    /// <summary>The routine's token: it ends when the routine is stopped.</summary>
    public CancellationToken Token => _cts.Token;

    internal static Routine Stopped(Component host)
    {
        var routine = new Routine(host);
        routine._cts.Cancel();
        return routine;
    }

    internal void Run(Func<CancellationToken, Task> body) => Completion = RunAsync(body);

    internal void Cancel()
    {
        if (!_cts.IsCancellationRequested) _cts.Cancel();
    }

    private async Task RunAsync(Func<CancellationToken, Task> body)
    {
        var token = _cts.Token;
        try
        {
            await body(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            Host.World.ReportError(e, $"a routine on '{Host.Name}'");
        }
        finally
        {
            Host.RoutineEnded(this);
        }
    }
}
