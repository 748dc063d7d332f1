/*
 * Checks where particles end up on screen, by building a frame in a headless host and reading the
 * draw commands instead of pixels. Each test sets up a scene with one motionless particle, steps
 * the host once so that it is emitted, and then takes the quad drawn with the particle texture.
 * One scene lies under a canvas with scaled units, the other is seen by a camera in world space.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Hosting;
using Nurie.Engine.Particles;
using Nurie.Engine.Rendering;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.Particles;

public sealed class ParticleDrawingTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 576, screenHeight: 1024);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One particle that stays at the object's origin: no steady emission, no speed, and a lifetime
    /// far longer than the single frame stepped.
    /// </summary>
    private static ParticleSystem Dot(GameObject go) => go.AddComponent<ParticleSystem>(p =>
    {
        p.EmissionRate = 0f;
        p.StartSpeed = 0f;
        p.StartSize = 20f;
        p.EndColor = Color32.White;
        p.Lifetime = 5f;
        p.Bursts.Add(new ParticleBurst(0f, 1));
    });

    /// <summary>
    /// Finds the command by the soft circle texture, the shape Dot leaves at its default. It fails
    /// if there is not exactly one.
    /// </summary>
    private static DrawCommand ParticleCommand(DrawList frame) =>
        Assert.Single(frame.Commands.ToArray(), c => c.Texture == ParticleSprites.For(ParticleShape.SoftCircle));

    [Fact]
    public void UnderACanvasParticlesDrawInCanvasUnitsAboveEarlierSiblings()
    {
        var canvas = new GameObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0f); // 576 / 640: 0.9 pixels per unit
        var panel = new GameObject("Panel", isUi: true);
        panel.SetParent(canvas, worldPositionStays: false);
        panel.AddComponent<Nurie.Engine.UI.Image>(i => i.Color = Color.White);
        var fx = new GameObject("GoParticle2", isUi: true);
        fx.SetParent(canvas, worldPositionStays: false);
        fx.RectTransform!.AnchoredPosition = new Vector2(100f, 200f);
        Dot(fx);
        _host.Step();

        var frame = RenderPipeline.Of(_host.Loop).BuildFrame();
        var command = ParticleCommand(frame);
        // The panel has no sprite, so a white command without texture is the panel. Commands are
        // drawn in list order, so the lower index lies underneath.
        var panelIndex = frame.Commands.ToArray().ToList().FindIndex(c => c.Texture is null && c.Tint == Color32.White);
        Assert.True(panelIndex >= 0 && panelIndex < frame.Commands.ToArray().ToList().IndexOf(command));
        // Centre (288, 512) plus (100, 200) units at 0.9 pixels each, y down; 20 units across.
        var quad = command.Destination;
        // The quad spans 369 to 387 across, which is 18 pixels for 20 units, and its top edge is
        // at 323.
        Assert.Equal(288f + 90f - 9f, quad.TopLeft.X, 2);
        Assert.Equal(512f - 180f - 9f, quad.TopLeft.Y, 2);
        Assert.Equal(288f + 90f + 9f, quad.BottomRight.X, 2);
    }

    [Fact]
    public void OutsideCanvasesACameraDrawsThemInWorldSpace()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>(c => c.OrthographicSize = 5.12f); // 100 pixels per unit on a 1024-pixel screen
        var fx = new GameObject("StarsBlue");
        fx.Transform.LocalPosition = new Vector3(1f, -2f, 0f);
        var system = Dot(fx);
        system.StartSize = 0.5f;
        // Restarts the effect so that its burst at time zero is emitted with the new size.
        system.Stop();
        system.Play();
        _host.Step();

        var quad = ParticleCommand(RenderPipeline.Of(_host.Loop).BuildFrame()).Destination;
        // Half a unit is 50 pixels, so the edges lie 25 from the centre at (388, 712), giving 363
        // and 687. World y of -2 lands below the middle because screen y grows downwards.
        Assert.Equal(288f + 100f - 25f, quad.TopLeft.X, 2);
        Assert.Equal(512f + 200f - 25f, quad.TopLeft.Y, 2);
    }
}
