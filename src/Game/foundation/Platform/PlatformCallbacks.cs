using Nurie.Engine.Tasks;

namespace Nurie.Game.Foundation.Platform;

/// <summary>How the local stand-ins answer: on the frame loop, a frame after they were asked, as the phone's services do.</summary>
internal static class PlatformCallbacks
{
    /// <summary>Runs <paramref name="callback"/> on the frame loop in the next frame.</summary>
    public static void NextFrame(Action callback) => RunNextFrameAsync(callback).Forget();

    /// <summary>Ends in the next frame with <paramref name="value"/>.</summary>
    public static async Task<T> NextFrame<T>(T value)
    {
        await Frames.Next();
        return value;
    }

    private static async Task RunNextFrameAsync(Action callback)
    {
        await Frames.Next();
        callback();
    }
}
