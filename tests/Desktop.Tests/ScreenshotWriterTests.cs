/*
 * Steps a headless host frame by frame and checks which files ScreenshotWriter leaves, for the key
 * and for the last frame, and how it forms numbered names.
 */
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Rendering;

namespace Nurie.Desktop.Tests;

public sealed class ScreenshotWriterTests : IDisposable
{
    /// <summary>
    /// Only a name: the folder is not made here, so the test can check that nothing is written
    /// before the key is pressed, and Dispose has to allow for its absence.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nurie-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // On a screen that keeps its last frame, as the window does, the still frames the key and the end ask for are drawn all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyWritesNumberedFramesBesideTheLastFrame(bool screenKeepsItsFrame)
    {
        string path = Path.Combine(_folder, "shot.png");
        using var host = new HeadlessHost();
        var pipeline = RenderPipeline.Of(host.Loop);
        if (screenKeepsItsFrame) pipeline.Output = new KeepingScreen(pipeline.Output);
        ScreenshotWriter.Install(host.Loop, path, lastFrame: 6);

        host.Step();
        Assert.False(Directory.Exists(_folder));
        host.PressKey(ScreenshotWriter.FrameKey);
        host.Step();
        host.ReleaseKey(ScreenshotWriter.FrameKey);
        host.Step();
        Assert.Equal(["shot-1.png"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        // The release and the step before this make it a second press rather than a held key.
        // Three steps are done, so three more reach frame 6, the last one: the key gives
        // shot-2.png and the end gives shot.png.
        host.PressKey(ScreenshotWriter.FrameKey);
        host.Step(3);

        Assert.Equal(["shot-1.png", "shot-2.png", "shot.png"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        var frame = Image.DecodeFile(Path.Combine(_folder, "shot-2.png"));
        Assert.Equal((576, 1024), (frame.Width, frame.Height));
        if (screenKeepsItsFrame) Assert.True(pipeline.UnchangedFramesNotDrawn > 0, "every still frame was drawn");
    }

    /// <summary>
    /// Only the file name's own extension counts, so the dot in "b.c" is left alone, and without an
    /// extension the number goes at the end.
    /// </summary>
    [Theory]
    [InlineData("/a/shot.png", 1, "/a/shot-1.png")]
    [InlineData("/a/b.c/frame.png", 12, "/a/b.c/frame-12.png")]
    [InlineData("/a/frame", 2, "/a/frame-2")]
    public void NumberedFilesKeepTheFolderAndExtension(string path, int number, string expected) =>
        Assert.Equal(expected, ScreenshotWriter.NumberedPath(path, number));
}
