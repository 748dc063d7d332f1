/*
 * Checks when the render pass calls a frame changed and when it may leave the screen undrawn. The
 * constructor builds one still scene, and each test steps the headless host and reads the verdict
 * from the pipeline. The first frame of a scene counts as changed, so tests step past it before
 * they judge anything else. The later tests put a KeepingScreen between the pipeline and its own
 * output to count the frames that are really given to a screen.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Graphics.Text;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;
using Nurie.Engine.Particles;
using Nurie.Engine.Rendering;
using Nurie.Engine.Scenes;
using Nurie.Engine.Tests.Graphics;
using Nurie.Engine.Tests.UI;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Color = Nurie.Engine.UI.Color;
using Image = Nurie.Engine.UI.Image;
using Text = Nurie.Engine.UI.Text;

namespace Nurie.Engine.Tests.Rendering;

/// <summary>
/// A camera with a canvas of two images (one with a sprite) and a button, and a world sprite: what each kind of change does to
/// the render pass's verdict on whether the frame differs from the one the screen was given before it.
/// </summary>
public sealed class FrameChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 64, screenHeight: 48);
    private readonly RenderPipeline _pipeline;
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly Image _plain;
    private readonly Image _sprited;
    /// <summary>
    /// Shared by the sprited image and the world sprite, so rewriting or unloading it touches both
    /// a canvas graphic and a world one.
    /// </summary>
    private readonly Texture _texture = new(Nurie.Engine.Graphics.Image.Filled(4, 4, Color32.White), "white", readable: true);
    private readonly SpriteRenderer _world;
    private readonly Button _button;

    public FrameChangeTests()
    {
        _pipeline = RenderPipeline.Of(_host.Loop);
        _camera = UiBuilder.Camera("Main Camera", new Vector3(0, 0, -10), 5f);
        _canvas = UiBuilder.CameraCanvas("canvas", _camera);
        _plain = UiBuilder.Image(_canvas.GameObject, "plain", new Vector2(20, 10), new Vector2(-10, 5), Color.Red);
        _sprited = UiBuilder.Image(_canvas.GameObject, "sprited", new Vector2(10, 10), new Vector2(10, -5), Color.White);
        _sprited.Sprite = Sprite.Whole(_texture);
        var world = new GameObject("world sprite");
        world.Transform.Position = new Vector3(-3, -2, 0);
        _world = world.AddComponent<SpriteRenderer>();
        _world.Sprite = Sprite.Whole(_texture);
        _button = UiBuilder.Button(_canvas.GameObject, "button", new Vector2(8, 8), new Vector2(-20, -15), []);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the last of the stepped frames is judged: Changed(10) says nothing of the nine before
    /// it.
    /// </summary>
    private bool Changed(int frames = 1)
    {
        _host.Step(frames);
        return _pipeline.LastFrameChanged;
    }

    [Fact]
    public void OnlyTheFirstFrameOfAStillSceneIsChangedWhateverTheInputThatMovesNothing()
    {
        Assert.True(Changed());
        Assert.False(Changed());
        // Input that changes nothing on screen leaves the frame as it was.
        _host.Pointer.Move(5, 5);
        // The key goes down for one frame and is released for the next, so both edges of the input
        // are covered.
        _host.PressKey(Key.Space);
        Assert.False(Changed());
        _host.ReleaseKey(Key.Space);
        Assert.False(Changed(10));
    }

    /// <summary>
    /// This must stay a computed property. Static initializers run in the order they are written,
    /// so a stored value here would read ChangeActions while it is still null.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeActions.Keys);

    /// <summary>
    /// The theory data holds only the names, and the test looks the action up again by name. The
    /// dictionary is static, so each action gets the test instance whose scene it is to change. A
    /// new entry becomes a test case by itself, but it must show in the very next frame.
    /// </summary>
    private static readonly Dictionary<string, Action<FrameChangeTests>> ChangeActions = new()
    {
        ["an image moved"] = t => t._plain.RectTransform.AnchoredPosition += new Vector2(1, 0),
        ["an image scaled"] = t => t._plain.RectTransform.LocalScale = new Vector3(1.5f),
        ["an image turned"] = t => t._plain.RectTransform.LocalEulerAngles = new Vector3(0, 0, 30),
        ["an image resized"] = t => t._plain.RectTransform.SizeDelta = new Vector2(21, 10),
        ["a colour changed"] = t => t._plain.Color = Color.Blue,
        ["an alpha changed"] = t => t._plain.Alpha = 0.5f,
        ["a sprite changed"] = t => t._sprited.Sprite = Sprite.Whole(new Texture(Nurie.Engine.Graphics.Image.Filled(4, 4, Color32.Black))),
        ["a graphic disabled"] = t => t._plain.Enabled = false,
        ["an object deactivated"] = t => t._plain.GameObject.SetActive(false),
        ["an object destroyed"] = t => EngineObject.Destroy(t._plain.GameObject),
        ["an object added"] = t => UiBuilder.Image(t._canvas.GameObject, "new", new Vector2(4, 4), Vector2.Zero, Color.Green),
        ["the drawing order changed"] = t => t._plain.GameObject.SetAsLastSibling(),
        ["a canvas group faded"] = t => t._canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f,
        ["a canvas switched off"] = t => t._canvas.Enabled = false,
        ["the camera moved"] = t => t._camera.Transform.Position += new Vector3(0.5f, 0, 0),
        ["the camera background changed"] = t => t._camera.BackgroundColor = Color.Green,
        ["the camera zoomed"] = t => t._camera.OrthographicSize = 4f,
        ["a world sprite moved"] = t => t._world.Transform.Position += new Vector3(0.1f, 0, 0),
        ["a world sprite tinted"] = t => t._world.Color = Color.Blue,
        ["texture pixels rewritten"] = t => t._texture.MarkChanged(),
        ["a texture unloaded"] = t => t._texture.Unload(),
        ["a button pressed"] = t =>
        {
            // The pointer works in screen pixels, so the button's world position goes through the
            // camera that draws its canvas.
            var point = RectTransformUtility.WorldToScreenPoint(t._camera, t._button.Transform.Position);
            t._host.Pointer.Press(point.X, point.Y);
        },
        ["the screen resized"] = t => t._host.Backend.Resize(80, 48),
        ["the clear colour changed"] = t => t._pipeline.ClearColor = Color32.White,
        ["a tween started"] = t => t._plain.Transform.LocalMoveXTo(30f, 1f),
        ["particles started"] = t => t._canvas.GameObject.AddComponent<ParticleSystem>(p => p.Bursts.Add(new ParticleBurst(0f, 3))),
        ["a scene loaded"] = t =>
        {
            // The scene is registered here because LoadScene throws for a name it does not know.
            SceneManager.Register("other", _ => new GameObject("empty"));
            SceneManager.LoadScene("other");
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryKindOfChangeMarksTheFrame(string change)
    {
        // The scene has to be at rest before the change, or a changed verdict afterwards would
        // prove nothing.
        Assert.True(Changed());
        Assert.False(Changed());
        _host.Invoke(() => ChangeActions[change](this));
        // Most changes show in the next frame; a destroy takes effect at that frame's end, so it shows in the one after.
        bool[] verdicts = [Changed(), Changed()];
        // Both frames have been stepped by now, but the second verdict counts for the destroy
        // alone. If that entry is renamed in ChangeActions, the name here must follow.
        Assert.True(verdicts[0] || (change == "an object destroyed" && verdicts[1]), change + " left the frame unchanged");
    }

    [Fact]
    public void ARunningTweenChangesEveryFrameUntilItEndsAndThenTheFrameRests()
    {
        Changed();
        _host.Invoke(() => _plain.Transform.LocalMoveXTo(30f, 0.5f));
        var verdicts = Enumerable.Range(0, 40).Select(_ => Changed()).ToArray();
        // The tween lasts 0.5 * 60 = 30 frames. The first 25 of the 40 must change and the last 5
        // must rest; the ten between are left unchecked, so the exact frame in which it ends does
        // not matter.
        Assert.All(verdicts[..25], Assert.True); // 0.5 s of 1/60 s frames
        Assert.All(verdicts[^5..], Assert.False);
    }

    [Fact]
    public void ATweenThatWaitsOutItsDelayOrSetsWhatIsAlreadyThereChangesNothing()
    {
        Changed();
        _host.Invoke(() =>
        {
            // The delay is 60 frames and the test steps 30, so the tween is still waiting when the
            // verdict is read. The colour set below is the one the image was built with.
            _plain.Transform.LocalMoveXTo(30f, 0.5f).SetDelay(1f);
            _sprited.Color = Color.White;
        });
        Assert.False(Changed(30));
    }

    [JapaneseFontFact]
    public void ANewStringChangesTheFrameAndTheSameStringDoesNot()
    {
        using var font = FontFile.Load(TestFonts.Path!);
        var text = _plain.GameObject.AddComponent<Text>();
        text.Font = font;
        text.Value = "ぬりえ";
        // Takes in the added text component, so that the checks below see only what assigning a
        // string does.
        Changed();
        Assert.False(Changed());
        _host.Invoke(() => text.Value = "ぬりえ");
        Assert.False(Changed());
        _host.Invoke(() => text.Value = "ぬりえ!");
        Assert.True(Changed());
    }

    [Fact]
    public async Task AScreenThatKeepsItsFrameIsNotDrawnAgainUntilSomethingChangesOrACaptureAsks()
    {
        // The wrapper passes frames on to the pipeline's own output, so a capture still has real
        // pixels to read.
        var screen = new KeepingScreen(_pipeline.Output);
        _pipeline.Output = screen;
        _host.Step();
        Assert.Equal(1, screen.Frames);

        _host.Step(5);
        Assert.Equal(1, screen.Frames);
        // The count covers the five steps just made; the first frame was drawn and is not part of
        // it.
        Assert.Equal(5, _pipeline.UnchangedFramesNotDrawn);

        // Nothing in the scene has changed, but a capture needs a drawn frame, so the request
        // alone raises the count from 1 to 2.
        var capture = _host.Invoke(() => ScreenCapture.CaptureAsync());
        _host.Step();
        Assert.Equal(2, screen.Frames);
        var image = await capture;
        Assert.Equal((64, 48), (image.Width, image.Height));

        _host.Invoke(() => _plain.Color = Color.Blue);
        _host.Step();
        Assert.Equal(3, screen.Frames);

        // A screen that must be painted afresh gets the frame, changed or not.
        screen.Retains = false;
        _host.Step(2);
        // Two still frames take the count from 3 to 5 while the verdict stays unchanged: whether a
        // frame is drawn depends on the screen as well as on the verdict.
        Assert.Equal(5, screen.Frames);
        Assert.False(_pipeline.LastFrameChanged);
    }

    [Fact]
    public void ANewScreenIsAlwaysGivenTheFrame()
    {
        var cpu = _pipeline.Output;
        var first = new KeepingScreen(cpu);
        _pipeline.Output = first;
        // Of these three frames only the first reaches the screen, since the scene is still and
        // the screen keeps what it has.
        _host.Step(3);
        var second = new KeepingScreen(cpu);
        _pipeline.Output = second;
        _host.Step();
        // The scene has not moved, but the new screen was never given a frame to keep, so the
        // verdict must not carry over from the old one.
        Assert.True(_pipeline.LastFrameChanged);
        Assert.Equal((1, 1), (first.Frames, second.Frames));
    }
}
