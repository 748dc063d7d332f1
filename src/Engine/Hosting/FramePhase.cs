namespace Nurie.Engine.Hosting;

/// <summary>The points of a frame where systems outside the core (UI, rendering, audio) plug in.</summary>
public enum FramePhase
{
    /// <summary>After input and a pending scene load, before Start and Update: UI event dispatch goes here.</summary>
    EarlyUpdate,

    /// <summary>After LateUpdate: layout of UI and the last placement before drawing.</summary>
    Layout,

    /// <summary>Between the backend's BeginDraw and Present: drawing.</summary>
    Render,

    /// <summary>After the end-of-frame waits, before the deferred destroys.</summary>
    EndOfFrame,
}
