namespace Nurie.Engine.Timing;

/// <summary>The time values of one world, advanced once per frame.</summary>
internal sealed class FrameClock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 1f / 3f;
    private double _fixedAccumulator;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double ElapsedTime { get; private set; }
    public double UnscaledElapsedTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
            _fixedDeltaTime = value;
        }
    }

    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The maximum delta time must be positive.");
            _maximumDeltaTime = value;
        }
    }

    /// <summary>Starts a frame that lasted <paramref name="rawSeconds"/> of real time.</summary>
    public void BeginFrame(double rawSeconds)
    {
        FrameCount++;
        float unscaled = (float)Math.Max(0.0, rawSeconds);
        UnscaledDeltaTime = unscaled;
        // The clamp keeps one long hitch (a drag of the window, a breakpoint) from turning into a jump in game time.
        DeltaTime = Math.Min(unscaled, _maximumDeltaTime) * _timeScale;
        ElapsedTime += DeltaTime;
        UnscaledElapsedTime += unscaled;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated game time, if a whole one is there.</summary>
    public bool TryTakeFixedStep()
    {
        if (_fixedAccumulator + 1e-7 < _fixedDeltaTime) return false;
        _fixedAccumulator = Math.Max(0.0, _fixedAccumulator - _fixedDeltaTime);
        return true;
    }
}
