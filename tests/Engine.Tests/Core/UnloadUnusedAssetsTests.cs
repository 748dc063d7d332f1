using System.Numerics;
using System.Runtime.CompilerServices;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tests.UI;
using Color = Nurie.Engine.UI.Color;

namespace Nurie.Engine.Tests.Core;

public sealed class UnloadUnusedAssetsTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 64, screenHeight: 48);

    public void Dispose() => _host.Dispose();

    // Not inlined, so that no local of the test's own frame holds the texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> ImageWithATextureOfItsOwn(string name)
    {
        var canvas = UiBuilder.OverlayCanvas("canvas " + name);
        var image = UiBuilder.Image(canvas.GameObject, name, new Vector2(10, 10), Vector2.Zero, Color.White);
        var texture = new Texture(Nurie.Engine.Graphics.Image.Filled(8, 8, Color32.White), name);
        image.Sprite = Sprite.Whole(texture);
        return new WeakReference<Texture>(texture);
    }

    // Not inlined either: a strong reference that a check leaves in a hidden local would keep the texture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<Texture> texture) => texture.TryGetTarget(out _);

    [Fact]
    public void TheTextureOfAnObjectDestroyedAsTheUnloadIsAskedForGoesOnceNoFrameDrawsIt()
    {
        var texture = ImageWithATextureOfItsOwn("throwaway");
        var kept = ImageWithATextureOfItsOwn("kept");
        _host.Step();
        _host.Invoke(() =>
        {
            EngineObject.Destroy(GameObject.Find("canvas throwaway")!);
            Resources.UnloadUnusedAssets();
        });
        // The next frame still draws the object, which goes at its end; the collection comes at the end of the one after.
        _host.Step();
        Assert.True(IsAlive(texture), "the texture went while a frame still drew it");
        _host.Step();
        Assert.False(IsAlive(texture), "the texture of the destroyed object was not collected");
        Assert.True(IsAlive(kept));
    }
}
