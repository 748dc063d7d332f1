using System.Runtime.CompilerServices;
using Nurie.Engine.Core;

namespace Nurie.Engine.Tasks;

/// <summary>The pending waits of one world, in three lists by the point of the frame that ends them.</summary>
internal sealed class FrameScheduler(World world)
{
    private readonly WaiterList _frame = new();
    private readonly WaiterList _endOfFrame = new();
    private readonly WaiterList _fixedStep = new();
    private readonly ConditionalWeakTable<Task, FrameWaiter> _byTask = new();

    public int PendingCount => _frame.Count + _endOfFrame.Count + _fixedStep.Count;

    public Task AddFrameWait(FrameWaiter waiter) => Add(_frame, waiter);

    public Task AddEndOfFrameWait(FrameWaiter waiter) => Add(_endOfFrame, waiter);

    public Task AddFixedStepWait(FrameWaiter waiter) => Add(_fixedStep, waiter);

    private Task Add(WaiterList list, FrameWaiter waiter)
    {
        list.Add(waiter);
        _byTask.AddOrUpdate(waiter.Task, waiter);
        return waiter.Task;
    }

    /// <summary>Gives up a wait that a time-out no longer needs; false when the task is not a frame wait.</summary>
    public bool Abandon(Task task)
    {
        if (!_byTask.TryGetValue(task, out var waiter)) return false;
        waiter.Abandon();
        return true;
    }

    public void TickFrame() => _frame.Tick(CurrentTick());

    public void TickEndOfFrame() => _endOfFrame.Tick(CurrentTick());

    public void TickFixedStep() => _fixedStep.Tick(CurrentTick());

    public void CancelAll()
    {
        _frame.CancelAll();
        _endOfFrame.CancelAll();
        _fixedStep.CancelAll();
    }

    private FrameTick CurrentTick() => new(world.Clock.FrameCount, world.Clock.DeltaTime, world.Clock.UnscaledDeltaTime);

    private sealed class WaiterList
    {
        // Waits may be made on any thread (the queue is safe for that); only the loop ticks them. A wait
        // made during a tick, by a continuation the tick ran, is first ticked at the next tick.
        private readonly System.Collections.Concurrent.ConcurrentQueue<FrameWaiter> _incoming = new();
        private List<FrameWaiter> _active = [];
        private List<FrameWaiter> _next = [];

        public int Count => _active.Count + _incoming.Count;

        public void Add(FrameWaiter waiter) => _incoming.Enqueue(waiter);

        public void Tick(FrameTick tick)
        {
            while (_incoming.TryDequeue(out var waiter)) _active.Add(waiter);
            if (_active.Count == 0) return;
            try
            {
                foreach (var waiter in _active)
                    if (!waiter.Tick(tick)) _next.Add(waiter);
            }
            finally
            {
                (_active, _next) = (_next, _active);
                _next.Clear();
            }
        }

        public void CancelAll()
        {
            while (_incoming.TryDequeue(out var waiter)) _active.Add(waiter);
            foreach (var waiter in _active.ToArray()) waiter.Cancel();
            _active.Clear();
        }
    }
}
