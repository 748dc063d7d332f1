/*
 * Checks the lookups by name, path, tag and type against one small tree that the constructor
 * builds anew for each test. The tree holds three objects named btnOK, one of them under an
 * inactive parent, so a result has to be told apart by its place and not by its name. PathOf turns
 * a found object into its full path for that purpose.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Tests.Core;

public sealed class FindTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _root;
    private readonly GameObject _hidden;

    public FindTests()
    {
        // root
        //   btnOK
        //     Text
        //   hidden (inactive)
        //     btnOK
        // other
        //   btnOK (tagged DEBUG)
        _root = new GameObject("root");
        // The inner call returns root/btnOK, so Text becomes its child and not a child of root.
        Child(Child(_root, "btnOK"), "Text");
        _hidden = Child(_root, "hidden");
        Child(_hidden, "btnOK");
        // Only this object is switched off; the btnOK below it is inactive through its parent.
        _hidden.SetActive(false);
        Child(new GameObject("other"), "btnOK").Tag = "DEBUG";
    }

    public void Dispose() => _host.Dispose();

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.SetParent(parent);
        return go;
    }

    /// <summary>
    /// A path may start at any depth, so "btnOK/Text" matches below root, while a leading slash
    /// ties the first name to a root object and "/btnOK/Text" finds nothing. Each step must be a
    /// direct child, which rules out "root/Text". Case counts, inactive objects are skipped, and an
    /// empty query gives null.
    /// </summary>
    [Theory]
    [InlineData("root", "root")]
    [InlineData("btnOK", "root/btnOK")]
    [InlineData("Text", "root/btnOK/Text")]
    [InlineData("btnOK/Text", "root/btnOK/Text")]
    [InlineData("root/btnOK", "root/btnOK")]
    [InlineData("other/btnOK", "other/btnOK")]
    [InlineData("/other/btnOK", "other/btnOK")]
    [InlineData("/btnOK/Text", null)]
    [InlineData("ROOT", null)]
    [InlineData("hidden", null)]
    [InlineData("hidden/btnOK", null)]
    [InlineData("root/Text", null)]
    [InlineData("", null)]
    public void FindMatchesActiveObjectsByExactNameOrPath(string query, string? expectedPath) =>
        Assert.Equal(expectedPath, PathOf(GameObject.Find(query)));

    /// <summary>
    /// The path starts at the direct children of _root, so "Text", a grandchild, is not found by
    /// its bare name. Unlike Find, this lookup does return inactive objects.
    /// </summary>
    [Theory]
    [InlineData("btnOK", "root/btnOK")]
    [InlineData("btnOK/Text", "root/btnOK/Text")]
    [InlineData("hidden/btnOK", "root/hidden/btnOK")]
    [InlineData("Text", null)]
    [InlineData("btnok", null)]
    public void FindChildWalksDirectChildrenIncludingInactiveOnes(string path, string? expectedPath) =>
        Assert.Equal(expectedPath, PathOf(_root.FindChild(path)));

    [Fact]
    public void FindWithTagFindsTheTaggedActiveObject()
    {
        Assert.Equal("other/btnOK", PathOf(GameObject.FindWithTag("DEBUG")));
        Assert.Null(GameObject.FindWithTag("NONE"));
    }

    [Fact]
    public void TypeLookupsSkipInactiveObjectsUnlessAskedAndCountEveryLiveComponent()
    {
        var active = _root.AddComponent<Probe>();
        var inactive = _hidden.GetChild(0).AddComponent<OtherProbe>();
        // This probe sits on root/btnOK and is only queued for destruction, so the counts below
        // still include it until the host steps.
        EngineObject.Destroy(_root.GetChild(0).AddComponent<Probe>());

        Assert.Same(active, EngineObject.FindObjectOfType<Probe>());
        Assert.Null(EngineObject.FindObjectOfType<OtherProbe>());
        Assert.Same(inactive, EngineObject.FindObjectOfType<OtherProbe>(includeInactive: true));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>().Count);
        // OtherProbe derives from Probe, so the inactive one raises the count from 2 to 3.
        Assert.Equal(3, EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Count);
        Assert.Equal(3, EngineObject.CountLiveComponents<Probe>());

        _host.Step();
        // The queued probe is gone now, which leaves the one on root and the inactive OtherProbe.
        Assert.Equal(2, EngineObject.CountLiveComponents<Probe>());
    }

    [Fact]
    public void GetComponentInChildrenLooksAtTheObjectFirstThenDepthFirst()
    {
        // The two GetChild calls lead to root/btnOK/Text, two levels below the object that is
        // searched.
        var deep = _root.GetChild(0).GetChild(0).AddComponent<Marker>();
        var hiddenOne = _hidden.GetChild(0).AddComponent<Probe>();
        Assert.Same(deep, _root.GetComponentInChildren<Marker>());
        Assert.Null(_root.GetComponentInChildren<Probe>());
        Assert.Same(hiddenOne, _root.GetComponentInChildren<Probe>(includeInactive: true));
        var own = _root.AddComponent<Marker>();
        // A component on the object itself now wins over the deeper one that was found before.
        Assert.Same(own, _root.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void GetOrAddComponentNeverAddsASecondCopy()
    {
        var first = _root.GetOrAddComponent<Marker>();
        var second = _root.GetOrAddComponent<Marker>();
        Assert.Same(first, second);
        Assert.Single(_root.GetComponents<Marker>());
        Assert.True(_root.TryGetComponent<Marker>(out var got));
        Assert.Same(first, got);
    }

    [Fact]
    public void ComponentsAreFoundByInterfaceAndTheTransformComesFirst()
    {
        var faced = _root.AddComponent<Faced>();
        Assert.Same(faced, _root.GetComponent<IFace>());
        // Every component matches this type, so the result shows which one is first in the list.
        Assert.Same(_root.Transform, _root.GetComponent<Component>());
        Assert.Same(faced, EngineObject.FindObjectOfType<IFace>());
    }

    private interface IFace;

    private sealed class Faced : Component, IFace;

    /// <summary>
    /// Walks up the parents and inserts each name at the front, giving "root/btnOK/Text" for the
    /// Text object. Null stays null, so a theory can expect a failed lookup with the same
    /// comparison.
    /// </summary>
    internal static string? PathOf(GameObject? go)
    {
        if (go is null) return null;
        var names = new List<string>();
        for (var g = go; g is not null; g = g.Parent) names.Insert(0, g.Name);
        return string.Join('/', names);
    }
}
