/*
 * Checks how scenes are loaded and how prefabs and assets are found by path. The constructor
 * registers three small scenes by name and notes each finished load in _loaded. LoadScene only
 * asks for a load, which the next step of the host carries out, so a test must step before it
 * looks for the new objects. Resources needs no step: its factories and loaders answer within the
 * call.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Scenes;

namespace Nurie.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loaded = [];
    private int _builds;

    public SceneLoadTests()
    {
        SceneManager.Register("Start", scene =>
        {
            _builds++;
            var keeper = new GameObject("Keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            // The child is attached after its parent was marked as kept, so it has to follow the
            // parent into the kept scene.
            new GameObject("KeptChild").SetParent(keeper);
            _ = new GameObject("StartOnly");
        });
        SceneManager.Register("Title", scene => _ = new GameObject("TitleOnly"));
        SceneManager.Register("Game", scene => _ = new GameObject("GameOnly"));
        SceneManager.SceneLoaded += s => _loaded.Add(s.Name);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALoadKeepsTheKeptObjectsAndDestroysTheOthers()
    {
        _host.LoadScene("Start");
        _host.Step();
        var startOnly = GameObject.Find("StartOnly")!;

        SceneManager.LoadScene("Title");
        // The old scene stays whole until the step, so code that runs after LoadScene in the same
        // frame can still use its objects.
        Assert.NotNull(GameObject.Find("StartOnly"));
        _host.Step();

        Assert.Equal("Title", SceneManager.ActiveSceneName);
        Assert.True(startOnly.IsDestroyed);
        Assert.Null(GameObject.Find("StartOnly"));
        Assert.NotNull(GameObject.Find("Keeper/KeptChild"));
        Assert.NotNull(GameObject.Find("TitleOnly"));
        Assert.Equal("DontDestroyOnLoad", GameObject.Find("KeptChild")!.Scene.Name);
        Assert.Equal(["Start", "Title"], _loaded);
    }

    [Fact]
    public void TheLastLoadAskedForInAFrameWins()
    {
        _host.LoadScene("Title");
        _host.LoadScene("Game");
        _host.Step();
        Assert.Equal("Game", _host.ActiveSceneName);
        Assert.Null(GameObject.Find("TitleOnly"));
        // The first request is dropped before it is carried out: Title raises no loaded event and
        // leaves no object behind.
        Assert.Equal(["Game"], _loaded);
    }

    [Fact]
    public void ReloadingTheActiveSceneBuildsItAnew()
    {
        _host.LoadScene("Game");
        _host.Step();
        var first = GameObject.Find("GameOnly");
        _host.LoadScene("Game");
        _host.Step();
        var second = GameObject.Find("GameOnly");
        Assert.NotSame(first, second);
        Assert.True(first!.IsDestroyed);
        // Finding by name returns one object even if two exist, so the transforms are counted to
        // show that the old one is gone.
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.Name == "GameOnly");
    }

    /// <summary>
    /// The name is checked in the call itself, so the mistake surfaces at the caller and not in a
    /// later step.
    /// </summary>
    [Fact]
    public void LoadingAnUnknownSceneFailsAtOnce() =>
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));

    [Fact]
    public void ObjectsMadeBeforeTheFirstLoadAreReplacedByIt()
    {
        // This object belongs to no registered scene and was not marked as kept, so the first load
        // clears it away too.
        var early = new GameObject("early");
        _host.LoadScene("Title");
        _host.Step();
        Assert.True(early.IsDestroyed);
    }

    [Fact]
    public void APrefabIsBuiltUnderItsParentNamedAfterItsPath()
    {
        Resources.Register("Common/Dialog/CanvasDialogCommon", root => new GameObject("btnOK").SetParent(root));
        var parent = new GameObject("parent");
        var dialog = Resources.Instantiate("Common/Dialog/CanvasDialogCommon", parent);
        // Only the last part of the path becomes the name, and the find below relies on that.
        Assert.Equal("CanvasDialogCommon", dialog.Name);
        Assert.Same(parent, dialog.Parent);
        Assert.NotNull(GameObject.Find("CanvasDialogCommon/btnOK"));
        Assert.Throws<ArgumentException>(() => Resources.Instantiate("Missing"));
    }

    [Fact]
    public void AnAssetFactoryRunsOnceAndLoadersFillTheGaps()
    {
        int made = 0;
        Resources.Register("english/title", () => { made++; return "sprite"; });
        Resources.AddLoader<string>(path => path.StartsWith("disk/", StringComparison.Ordinal) ? "from " + path : null);

        // The leading slash is ignored, so both spellings reach one entry and share the object its
        // factory made.
        Assert.Same(Resources.Load<string>("english/title"), Resources.Load<string>("/english/title"));
        Assert.Equal(1, made);
        Assert.Equal("from disk/a", Resources.Load<string>("disk/a"));
        Assert.Null(Resources.Load<string>("none"));
        // The path exists but holds a string, so asking for another type gives null and not a cast
        // error.
        Assert.Null(Resources.Load<Uri>("english/title"));
    }
}
