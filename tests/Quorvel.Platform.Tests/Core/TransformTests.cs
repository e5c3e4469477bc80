/*
 * Exercises scene transforms: reparenting, conversion between local and world space, change flags,
 * sibling order, aiming and the refusal of broken rotations. xUnit builds a new instance of the
 * class for each test case, so the constructor clears the engine's shared static state before the
 * test body runs. Several tests start from Pair, which hands out two unattached transforms, and
 * join them in the way under test. Expected values are worked out by hand from the parent's
 * quarter turn, its scale of 2 and its offset of 10.
 */
namespace Quorvel.Platform.Tests;

public class TransformTests
{
    public TransformTests() => Engine.Reset();

    /// <summary>
    /// The two are returned unparented, so a test can choose how to join them. Until then the
    /// child's world position is (1,2,3), with no turn and a scale of 1.
    /// </summary>
    private static (Transform parent, Transform child) Pair()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.AngleAxis(90, Vector3.UnitY);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        return (parent, child);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        var (parent, child) = Pair();
        child.SetParent(parent, keepWorldPose: true);
        Approx.Equal(new Vector3(1, 2, 3), child.Position);
        // To keep a world scale of 1 under a parent scaled by 2, the child's local scale has to
        // become 0.5.
        Approx.Equal(Vector3.One, child.LossyScale);
        Assert.Same(parent, child.Parent);
        Assert.DoesNotContain(child.SceneObject, Engine.Scene.RootObjects);
    }

    [Fact]
    public void ReparentingWithoutKeepingMovesWithTheParent()
    {
        var (parent, child) = Pair();
        child.SetParent(parent, keepWorldPose: false);
        Approx.Equal(new Vector3(1, 2, 3), child.LocalPosition);
        // Local (1,2,3) scaled by 2, turned 90° about Y (+X → −Z, +Z → +X), then moved by (10,0,0).
        Approx.Equal(new Vector3(16, 4, -2), child.Position);
        Approx.Equal(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void PointAndDirectionTransformsRoundTrip()
    {
        var (parent, _) = Pair();
        // The three conversions differ in what they apply: a point gets scale, rotation and
        // position, a direction gets rotation alone, and a vector gets scale and rotation. That is
        // why +X gives three different results here.
        Approx.Equal(new Vector3(10, 0, -2), parent.TransformPoint(Vector3.UnitX));
        Approx.Equal(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.UnitX));
        Approx.Equal(new Vector3(0, 0, -2), parent.TransformVector(Vector3.UnitX));
        Approx.Equal(new Vector3(3, 4, 5), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(3, 4, 5))));
        Approx.Equal(Vector3.UnitX, parent.Forward);
        Approx.Equal(new Vector3(0, 0, -1), parent.Right);
    }

    [Fact]
    public void ChangedFlagFollowsAncestors()
    {
        var (parent, child) = Pair();
        child.SetParent(parent);
        var grandChild = new SceneObject("g").Transform;
        grandChild.SetParent(child);
        // Building the hierarchy can raise flags too, so they are cleared to let the move below be
        // the sole cause.
        parent.HasChanged = child.HasChanged = grandChild.HasChanged = false;

        parent.LocalPosition += Vector3.UnitY;
        Assert.True(child.HasChanged);
        Assert.True(grandChild.HasChanged);

        child.HasChanged = grandChild.HasChanged = false;
        parent.LocalPosition += Vector3.UnitY; // the parent's own flag is still set: children must still hear of it
        Assert.True(grandChild.HasChanged);

        // Change travels down the hierarchy, not up: moving the grandchild must leave both
        // ancestors unflagged.
        parent.HasChanged = child.HasChanged = grandChild.HasChanged = false;
        grandChild.LocalPosition = Vector3.One;
        Assert.False(parent.HasChanged);
        Assert.False(child.HasChanged);
    }

    [Fact]
    public void SiblingOrderCanBeSet()
    {
        var parent = new SceneObject("p").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        a.SetParent(parent); b.SetParent(parent); c.SetParent(parent);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, parent.Children);
        c.SetAsLastSibling();
        Assert.Equal(new[] { a, b, c }, parent.Children);
        Assert.Equal(1, b.GetSiblingIndex());
    }

    [Fact]
    public void RotateAroundAPointMovesAndTurns()
    {
        var t = new SceneObject().Transform;
        t.Position = new Vector3(2, 0, 0);
        // The offset from the pivot is (1,0,0); a quarter turn about Y makes it (0,0,-1), and
        // adding the pivot back gives (1,0,-1).
        t.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        Approx.Equal(new Vector3(1, 0, -1), t.Position);
        Approx.Equal(new Vector3(0, 0, -1), t.Right);
    }

    [Fact]
    public void LookAtAimsForward()
    {
        var t = new SceneObject().Transform;
        t.Position = new Vector3(0, 0, -5);
        // Target minus position is (5,0,0), so forward must be +X whatever the distance.
        t.LookAt(new Vector3(5, 0, -5), Vector3.UnitY);
        Approx.Equal(Vector3.UnitX, t.Forward);
        Approx.Equal(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void DescendantTestAndRoot()
    {
        var (parent, child) = Pair();
        child.SetParent(parent);
        Assert.True(child.IsChildOf(parent));
        Assert.False(parent.IsChildOf(child));
        Assert.Same(parent, child.Root);
        // Hanging the parent under its own child would close a loop, so it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// The default quaternion is all zeros, not the identity, so it has no length to normalise by;
    /// NaN and infinity cannot be normalised either.
    /// </summary>
    public static TheoryData<Quaternion> BrokenRotations => new()
    {
        default,
        new Quaternion(float.NaN, 0, 0, 1),
        new Quaternion(0, float.PositiveInfinity, 0, 1),
    };

    [Theory]
    [MemberData(nameof(BrokenRotations))]
    public void A_zero_or_broken_rotation_leaves_the_transform_turned_as_it_was_and_is_reported_once(Quaternion broken)
    {
        Engine.Reset();
        var light = new SceneObject("light");
        light.Transform.EulerAngles = new Vector3(50, 30, 90);
        Vector3 forward = light.Transform.Forward;
        // Capture starts after the valid setup, so the warnings counted come from the broken
        // writes below.
        using var log = Log.Capture();

        light.Transform.Rotation = broken;
        light.Transform.LocalRotation = broken;
        light.Transform.EulerAngles = new Vector3(float.NaN, 30, 90);

        // A comparison with NaN is false, so this also fails if a broken value leaks into the
        // pose.
        Assert.True(Vector3.Distance(forward, light.Transform.Forward) < 1e-5f);
        // Three writes were refused, yet a single warning naming the object is expected.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("light"));
    }
}
