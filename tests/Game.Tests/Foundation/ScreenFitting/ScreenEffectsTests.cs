/*
 * Checks the visual helpers of a screen on a headless host: the safe area, the blinking loading
 * images and the particle switch. Each test builds its objects inside _host.Invoke, advances
 * frames with Step or RunFor, and then reads the positions, alphas or active flags. Time passes
 * only through those steps, so the timings can be compared with fixed numbers. FakeEffect takes
 * the place of a particle effect and records its starts and delay.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Effects;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.ScreenFitting;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Foundation.ScreenFitting;

public sealed class ScreenEffectsTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Steps whole frames until the given time has passed. The small tolerance keeps rounding in
    /// the summed frame times from causing one frame too many.
    /// </summary>
    void RunFor(double seconds)
    {
        var end = _host.ElapsedTime + seconds;
        while (_host.ElapsedTime < end - 1e-9) _host.Step();
    }

    [Fact]
    public void TheSafeAreaIsTheWholeWindowOnceTheAdsAreUpAndAgainAfterEachResize()
    {
        var (rect, padding) = _host.Invoke(() =>
        {
            var canvas = new GameObject("Canvas", isUi: true).AddComponent<Canvas>();
            var go = new GameObject("SafeArea", isUi: true);
            go.SetParent(canvas.GameObject, worldPositionStays: false);
            // The rectangle starts with anchors and a size that differ from the full window, so
            // that applying the safe area is visible in each of them.
            go.RectTransform!.AnchorMin = new Vector2(0.1f, 0.2f);
            go.RectTransform.AnchorMax = new Vector2(0.9f, 0.8f);
            go.RectTransform.SizeDelta = new Vector2(10, 10);
            return (go.RectTransform, go.AddComponent<SafeAreaPadding>());
        });
        _host.Step(3);
        Assert.False(padding.IsInit);
        Assert.Equal(new Vector2(0.1f, 0.2f), rect.AnchorMin);

        // Until this flag is set the component must leave the rectangle alone, as the three frames
        // before have shown.
        _host.Invoke(() => AdManager.Slot.IsInit = true);
        _host.Step(2);
        Assert.Equal((true, Vector2.Zero, Vector2.One, Vector2.Zero), (padding.IsInit, rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));

        // The anchor is moved by hand and must stay moved after a frame, which shows that the area
        // is not applied anew on each frame. Only the resize that follows puts it back.
        _host.Invoke(() => rect.AnchorMax = new Vector2(0.5f, 0.5f));
        _host.Step();
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.AnchorMax);
        _host.Backend.Resize(800, 600);
        _host.Step(2);
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
    }

    [Fact]
    public void WithoutTheAdsTheSafeAreaIsAppliedOnceTheStartUpWouldStopWaitingForThem()
    {
        var (rect, padding) = _host.Invoke(() =>
        {
            var go = new GameObject("SafeArea", isUi: true);
            go.SetParent(new GameObject("Canvas", isUi: true).AddComponent<Canvas>().GameObject, worldPositionStays: false);
            go.RectTransform!.AnchorMax = new Vector2(0.5f, 0.5f);
            return (go.RectTransform, go.AddComponent<SafeAreaPadding>());
        });
        // The limit is read from the settings, so the test follows a changed value. It looks 0.1
        // seconds before the limit and again 0.1 seconds after it, with the ads never becoming
        // ready.
        float wait = _host.Invoke(() => GameSettings.Current.StartupServiceWaitSeconds);
        RunFor(wait - 0.1);
        Assert.False(padding.IsInit);
        RunFor(0.2);
        Assert.Equal((true, Vector2.One), (padding.IsInit, rect.AnchorMax));
    }

    /// <summary>
    /// A fade takes 1.5 seconds and follows the cube of its progress, after a delay of half a
    /// second per image. At 1.5 seconds image 1 has run for 1.0 second, so (1.0 / 1.5) cubed gives
    /// 0.296, and image 2 has run for 0.5 seconds, which gives 0.037.
    /// </summary>
    [Theory]
    // seconds after the indicator starts, which image, its alpha then
    [InlineData(0.0, 0, 0.0)]
    [InlineData(0.75, 0, 0.125)]    // in-cubic half-way
    [InlineData(1.5, 0, 1.0)]
    [InlineData(3.0, 0, 0.0)]       // back down: the loops go back and forth
    [InlineData(0.45, 1, 0.0)]      // each image waits half a second longer than the one before
    [InlineData(1.5, 1, 0.296)]
    [InlineData(1.5, 2, 0.037)]
    public void TheLoadingStarsBlinkOneAfterAnother(double seconds, int index, float alpha)
    {
        var images = _host.Invoke(() =>
        {
            var root = new GameObject("circleImgRoot", isUi: true);
            var list = Enumerable.Range(0, 3).Select(i =>
            {
                var star = new GameObject("star" + i, isUi: true);
                star.SetParent(root, worldPositionStays: false);
                // The images start fully opaque, so an alpha of 0 at the start must come from the
                // animation. The uneven color shows whether only the alpha is touched.
                return star.AddComponent<UiImage>(img => img.Color = new Color(1f, 0.8f, 0.2f, 1f));
            }).ToArray();
            new GameObject("NowLoading").AddComponent<NowLoadingAnimation>(n => n.CircleImgRootGO = root);
            return list;
        });
        // One frame lets the animation start, so that the seconds of each row count from there.
        _host.Step();

        RunFor(seconds);

        // The tolerance leaves room for the time being off by about a frame.
        Assert.Equal(alpha, images[index].Alpha, 0.06f);
        Assert.Equal((1f, 0.8f, 0.2f), (images[index].Color.R, images[index].Color.G, images[index].Color.B));
    }

    [Fact]
    public void TheParticleSwitchPlacesAndDelaysTheBlueStarsAndStartsEveryEffectOfItsRoot()
    {
        var (manager, stars, confetti, adStars) = _host.Invoke(() =>
        {
            var clearRoot = new GameObject("GameClearParticleRoot");
            var adRoot = new GameObject("ShowAdMovieParticleRoot");
            var blue = Effect(clearRoot, ParticleManager.StarsBlueName);
            var other = Effect(clearRoot, "Confetti");
            var ad = Effect(adRoot, "AdStars");
            var m = new GameObject("ParticleManager").AddComponent<ParticleManager>();
            m.GameClearParticleRoot = clearRoot;
            m.ShowAdMovieParticleRoot = adRoot;
            return (m, blue, other, ad);
        });
        _host.Step();
        // The effects were active when created, so the manager must have switched off both roots
        // when it started.
        Assert.Equal((false, false, false), (stars.GameObject.ActiveSelf, confetti.GameObject.ActiveSelf, adStars.GameObject.ActiveSelf));

        _host.Invoke(manager.StaegeSelectUnLockColorEditFunc);
        // The same blue stars are used in two places: here at height 3.28, and at 3.78 after
        // GameClearFunc. The delay is half a second in both cases.
        Assert.Equal((true, true, 0.5f, 3.28f), (stars.GameObject.ActiveSelf, confetti.GameObject.ActiveSelf, stars.StartDelaySeconds, stars.Transform.LocalPosition.Y));

        _host.Invoke(manager.OffGameClearParticleFunc);
        Assert.False(stars.GameObject.ActiveSelf);
        _host.Invoke(manager.GameClearFunc);
        Assert.Equal((true, 0.5f, 3.78f), (stars.GameObject.ActiveSelf, stars.StartDelaySeconds, stars.Transform.LocalPosition.Y));

        // FakeEffect already counted a start when it was created active, so the test compares with
        // the count so far and not with zero.
        int adStarts = adStars.Starts;
        _host.Invoke(manager.ShowAdMovieEndFunc);
        // The second call finds the effect already active and must still start it again. As starts
        // are counted on enabling, it has to be switched off and on.
        _host.Invoke(manager.ShowAdMovieEndFunc);
        Assert.Equal((true, adStarts + 2), (adStars.GameObject.ActiveSelf, adStars.Starts));

        _host.Invoke(() =>
        {
            // With no root assigned the call must not fail, and the effects of the former root
            // stay as they are.
            manager.GameClearParticleRoot = null;
            manager.OffGameClearParticleFunc();
        });
        Assert.True(confetti.GameObject.ActiveSelf);
    }

    static FakeEffect Effect(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.SetParent(root, worldPositionStays: false);
        return go.AddComponent<FakeEffect>();
    }

    /// <summary>Stands in for a particle effect: counts its starts and keeps its start delay.</summary>
    sealed class FakeEffect : Component, IParticleStartDelay
    {
        public float StartDelaySeconds { get; set; }

        public int Starts { get; private set; }

        /// <summary>
        /// Counts each time the object becomes active, which is how the test sees an effect being
        /// started over.
        /// </summary>
        protected override void OnEnable() => Starts++;
    }
}
