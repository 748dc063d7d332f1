/*
 * Checks that Instantiate makes an independent deep copy of a template. The constructor builds a
 * UI template whose Linked component refers to things inside the template and to one object
 * outside it. The tests then copy it and compare both sides: inner references must point into the
 * copy, outer ones must stay, and the template must be unchanged. Linked records what it sees in
 * Awake and how often OnCloned runs, so the order of the copy steps can be checked too.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tweens;

namespace Nurie.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _outside;
    private readonly GameObject _template;

    public InstantiateTests()
    {
        // template (Linked -> its child "label", the outside object and a list of both)
        //   label (a Marker)
        //   hidden (inactive)
        _outside = new GameObject("outside");
        _template = new GameObject("template", isUi: true);
        _template.RectTransform!.SizeDelta = new Vector2(200, 80);
        _template.Transform.LocalPosition = new Vector3(5, 6, 0);
        var label = new GameObject("label");
        label.SetParent(_template, worldPositionStays: false);
        label.Transform.LocalPosition = new Vector3(1, 2, 3);
        var marker = label.AddComponent<Marker>();
        var hidden = new GameObject("hidden");
        hidden.SetParent(_template);
        hidden.SetActive(false);
        // The configure step runs before Awake, so the template's own Awake already sees these
        // references.
        _template.AddComponent<Linked>(l =>
        {
            l.Label = marker;
            l.LabelObject = label;
            l.Outside = _outside;
            // Mixes an inner and an outer object, so the copy has to treat each list element on
            // its own.
            l.Both = [label, _outside];
            l.Text = "kept";
        });
    }

    public void Dispose() => _host.Dispose();

    private sealed class Linked : Component
    {
        public Marker? Label { get; set; }
        public GameObject? LabelObject { get; set; }
        public GameObject? Outside { get; set; }
        public List<GameObject> Both { get; set; } = [];
        public string? Text { get; set; }
        public GameObject? LabelSeenInAwake { get; private set; }
        public int Clones { get; private set; }
        public List<string> AwakeLog { get; set; } = [];

        protected override void Awake()
        {
            // Keeps the label as Awake saw it, which shows whether the references were already
            // moved into the copy by then.
            LabelSeenInAwake = Label?.GameObject;
            AwakeLog.Add(Name);
        }
        /// <summary>
        /// Runs on the copy, not on the component it was made from, so the template's count stays
        /// 0.
        /// </summary>
        protected override void OnCloned(Component original) => Clones++;
    }

    [Fact]
    public void ACopyHasItsOwnChildrenAndComponentsWithReferencesMovedIntoTheCopy()
    {
        var parent = new GameObject("parent");
        var copy = EngineObject.Instantiate(_template, parent);

        Assert.Equal("template(Clone)", copy.Name);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(["label", "hidden"], copy.Children.Select(c => c.Name));
        // The inactive child is copied along with its own flag.
        Assert.False(copy.FindChild("hidden")!.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.FindChild("label")!.Transform.LocalPosition);
        Assert.Equal(new Vector2(200, 80), copy.RectTransform!.SizeDelta);
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.LocalPosition);

        var linked = copy.GetComponent<Linked>()!;
        var copiedLabel = copy.FindChild("label")!;
        Assert.Same(copiedLabel.GetComponent<Marker>(), linked.Label);
        Assert.Same(copiedLabel, linked.LabelObject);
        // Awake on the copy saw the copied label, not the template's.
        Assert.Same(copiedLabel, linked.LabelSeenInAwake);
        Assert.Same(_outside, linked.Outside);
        Assert.Equal([copiedLabel, _outside], linked.Both);
        Assert.Equal("kept", linked.Text);
        Assert.Equal(1, linked.Clones);

        var original = _template.GetComponent<Linked>()!;
        Assert.Same(_template.FindChild("label"), original.LabelObject);
        // The template's list still holds its own label, so the copy has a separate list rather
        // than a changed shared one.
        Assert.Equal([_template.FindChild("label")!, _outside], original.Both);
        Assert.Equal(0, original.Clones);
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateStaysInactiveUntilActivated()
    {
        _template.SetActive(false);
        var copy = EngineObject.Instantiate(_template);
        var linked = copy.GetComponent<Linked>()!;
        Assert.False(copy.ActiveSelf);
        // Looks for the clone's name rather than an empty log, because the template's Awake has
        // already written "template" into its own log.
        Assert.DoesNotContain("template(Clone)", linked.AwakeLog);
        copy.SetActive(true);
        Assert.Contains("template(Clone)", linked.AwakeLog);
        // The references still point into the copy although Awake ran only on activation.
        Assert.Same(copy.FindChild("label"), linked.LabelSeenInAwake);
    }

    [Fact]
    public void ACopiedTweenComponentPlaysItsOwnTween()
    {
        // The template is active, so the component has its tween running before the copy is made.
        var pop = _template.AddComponent<TweenComponent>(t => { t.StartValue = Vector3.Zero; t.Duration = 0.5f; });
        var copy = EngineObject.Instantiate(_template);
        var copiedPop = copy.GetComponent<TweenComponent>()!;
        Assert.NotNull(copiedPop.Current);
        Assert.NotSame(pop.Current, copiedPop.Current);
        // Switching off the copy must leave the template's tween active, which would fail if the
        // two shared one.
        copy.SetActive(false);
        Assert.True(pop.Current!.IsActive);
    }
}
