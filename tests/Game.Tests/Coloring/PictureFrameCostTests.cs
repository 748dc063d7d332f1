using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

/// <summary>The game scene on the picture of the most regions: what an idle frame and a press cost the frame loop.</summary>
public sealed class PictureFrameCostTests : IDisposable
{
    private const int SampleFrames = 120;

    private readonly GameStage _stage = GameStage.Open(TestContent.Shared.LargestPicture);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        var host = _stage.Game.Host;
        _stage.Game.RunFor(2);
        var bytes = new long[SampleFrames];
        for (int i = 0; i < SampleFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Only the scene's own timers (the present button's stock check, the play time's save) may allocate, a few times a second at most.
        var allocating = bytes.Where(b => b > 0).ToArray();
        Assert.True(allocating.Length <= SampleFrames / 20,
            $"{allocating.Length} of {SampleFrames} idle frames allocated: {string.Join(", ", allocating)} bytes");
    }

    [Fact]
    public void APressOnTheRegionsIsLeftToThePicturesOwnHitTest()
    {
        var point = _stage.TapPoint(0);
        var host = _stage.Game.Host;
        var hit = _stage.Game.Invoke(() => EventSystem.Current.Raycast(point));
        var regions = _stage.Game.Invoke(() => GameObject.FindObjectOfType<NuriePartsManagerV2>()!.BlockPartsImageArr);
        Assert.DoesNotContain(hit, regions);
        host.Pointer.Press(point.X, point.Y);
        host.Step();
        Assert.False(_stage.Game.Invoke(() => EventSystem.Current.PointerTakenByUi));
        host.Pointer.Release(point.X, point.Y);
        host.Step();
        Assert.NotEqual(-1, _stage.ColorNums()[0]);
    }
}
