using Nurie.Engine.Core;

namespace Nurie.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal as "Name.Callback".</summary>
public class Probe : Component
{
    public List<string>? Journal { get; set; }

    private void Note(string what) => Journal?.Add($"{Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
}

/// <summary>A component with no per-frame callbacks.</summary>
public sealed class Marker : Component;

/// <summary>A second probe type, for lookups by type.</summary>
public sealed class OtherProbe : Probe;

/// <summary>Reads the result of a task that a test has already run to its end on the frame loop.</summary>
public static class Ended
{
    public static T Value<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task has not ended well: {task.Status} {task.Exception?.InnerException?.Message}");
        return task.GetAwaiter().GetResult();
    }
}
