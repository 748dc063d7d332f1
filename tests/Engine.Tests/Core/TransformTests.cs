/*
 * Checks how a transform turns local position, scale and rotation into world values and back.
 * xUnit builds a new instance of the class for each test, so the host field is ready before a test
 * creates its objects, and Dispose ends it afterwards. Results go through Near, which compares
 * each component rounded to a few decimals, because a turn by 90 degrees leaves small float
 * errors.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;

namespace Nurie.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private const int Digits = 4;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }

    [Fact]
    public void WorldPositionComposesParentScaleRotationAndPosition()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child");
        child.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local (1, 0) is scaled to (2, 0), turned to (0, 2), then moved by (10, 20) to (10,
        // 22).
        Near(new Vector3(10, 22, 0), child.Transform.Position);
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(new Vector3(10, 24, 0), parent.Transform.TransformPoint(new Vector3(2, 0, 0)));

        // The child's world position has been read already, so this shows that a later move of the
        // parent still reaches it.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementOrTheLocalValues()
    {
        var target = new GameObject("target");
        target.Transform.LocalPosition = new Vector3(100, 50, 0);
        target.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        var kept = new GameObject("kept");
        kept.Transform.LocalPosition = new Vector3(120, 60, 0);
        kept.SetParent(target, worldPositionStays: true);
        Near(new Vector3(120, 60, 0), kept.Transform.Position);
        // (120 - 100) / 0.5 = 40 and (60 - 50) / 0.5 = 20. The world scale stays 1, so the local
        // scale has to become 2.
        Near(new Vector3(40, 20, 0), kept.Transform.LocalPosition);
        Near(Vector3.One, kept.Transform.LossyScale);

        var local = new GameObject("local");
        local.Transform.LocalPosition = new Vector3(0, 216, 0);
        local.SetParent(target, worldPositionStays: false);
        Near(new Vector3(0, 216, 0), local.Transform.LocalPosition);
        // The parent's scale halves the local 216: 50 + 108 = 158.
        Near(new Vector3(100, 158, 0), local.Transform.Position);
    }

    /// <summary>
    /// The last case turns about all three axes, so reading the angles has to undo the order in
    /// which setting them combined the axes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void ZRotationTurnsCounterClockwise()
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new Vector3(0, 1, 0), t.TransformPoint(Vector3.UnitX));
    }
}
