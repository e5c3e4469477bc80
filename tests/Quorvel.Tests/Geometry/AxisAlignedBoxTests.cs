/*
 * Checks how an axis-aligned box is built, grown, transformed and projected to a screen rectangle.
 * Boxes are made from a centre and a size or from points, changed in place, and then compared
 * either by centre and size or by their minimum and maximum corners. The validity flag matters
 * throughout, since an invalid box still has a centre and size that some operations use. The
 * screen tests project through the camera from TestCamera.Create and expect only what lies beyond
 * its near plane to count.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class AxisAlignedBoxTests
{
    [Fact]
    public void InvalidBoxIgnoresCornerMovesButTakesPartInEncapsulation()
    {
        AxisAlignedBox box = AxisAlignedBox.GetInvalid();
        box.SetMin(V(-5, -5, -5));
        box.SetMax(V(5, 5, 5));
        Assert.Equal((Vector3.Zero, Vector3.Zero, false), (box.Center, box.Size, box.IsValid));

        // The invalid box takes part as a point at the origin, so the result spans (0, 0, 0) to
        // (1, 2, 3) instead of shrinking to the new point. Callers that want only their own points
        // must not start from an invalid box.
        box.EncapsulatePoint(V(1, 2, 3));
        Assert.True(box.IsValid);
        Equal(Vector3.Zero, box.GetMinB());
        Equal(V(1, 2, 3), box.GetMax());
    }

    [Fact]
    public void SetMinNeverPassesTheMaximum()
    {
        var box = new AxisAlignedBox(Vector3.Zero, V(2, 2, 2));
        // The box spans -1 to 1 on each axis. X asks for 3 and stops at the maximum, 1, which
        // leaves no width; Y moves out to -2 and Z moves in to 0.
        box.SetMin(V(3, -2, 0));
        Equal(V(1, -2, 0), box.GetMinB());
        Equal(V(1, 1, 1), box.GetMax());
        Assert.Equal(0f, box.Size.X);
    }

    [Fact]
    public void EncapsulationGrowsToPointsAndBoxes()
    {
        var box = new AxisAlignedBox(Vector3.Zero, V(2, 2, 2));
        box.EncapsulatePoint(V(3, 0, 0));
        Assert.Equal((V(1, 0, 0), V(4, 2, 2)), (box.Center, box.Size));

        // The added box reaches down to z = -4.5 and lies inside the first on X and Y, so only the
        // minimum Z changes.
        box.EncapsulateBox(new AxisAlignedBox(V(0, 0, -4), V(1, 1, 1)));
        Equal(V(-1, -1, -4.5f), box.GetMinB());
        Equal(V(3, 1, 1), box.GetMax());
    }

    [Fact]
    public void PointSequencesSpanTheirPoints()
    {
        // X runs from -3 to 1, which gives centre -1 and size 4; Y and Z follow in the same way.
        // Flat points get zero depth, and an empty sequence gives an invalid box.
        var box = new AxisAlignedBox([V(1, 5, -1), V(-3, 2, 4)]);
        Assert.Equal((V(-1, 3.5f, 1.5f), V(4, 3, 5), true), (box.Center, box.Size, box.IsValid));

        var flat = new AxisAlignedBox([new Vector2(1, 2), new Vector2(3, -2)]);
        Assert.Equal((V(2, 0, 0), V(2, 4, 0)), (flat.Center, flat.Size));

        Assert.False(new AxisAlignedBox(Array.Empty<Vector3>()).IsValid);
    }

    [Fact]
    public void CornersAndCentreAndBounds()
    {
        var box = new AxisAlignedBox(V(1, 1, 1), V(2, 2, 2));
        List<Vector3> points = box.GetCenterAndCorners();
        Assert.Equal(9, points.Count);
        // The order is part of the contract: the corners fill indices 0 to 7 and the centre comes
        // last, at 8.
        Assert.Equal(V(0, 2, 0), points[0]);
        Assert.Equal(V(2, 0, 2), points[7]);
        Assert.Equal(V(1, 1, 1), points[8]);
        Assert.Equal(box.Center, new AxisAlignedBox(box.ToBounds()).Center);
    }

    [Fact]
    public void TransformEnclosesTheTurnedBox()
    {
        var box = new AxisAlignedBox(V(0, 0, 1), V(2, 4, 6)) { IsValid = false };
        // A quarter turn about Y carries the centre from +Z to +X and swaps the X and Z sizes. The
        // flag is cleared beforehand to show that the numbers are still transformed while the box
        // stays invalid.
        box.Transform(Mat.TRS(Vector3.Zero, Quat.AngleAxis(90, Vector3.UnitY), Vector3.One));
        Equal(V(1, 0, 0), box.Center);
        Equal(V(6, 4, 2), box.Size);
        Assert.False(box.IsValid);
    }

    [Fact]
    public void ScreenRectOfABoxInFrontSpansItsProjectedCorners()
    {
        Camera camera = TestCamera.Create();
        var box = new AxisAlignedBox(V(0, 0, 10), V(2, 2, 2));
        List<Vector2> corners = box.GetCornerScreenPoints(camera);
        Assert.True(box.GetScreenRect(camera, out Rect rect));
        Equal(new Vector2(corners.Min(p => p.X), corners.Min(p => p.Y)), rect.Min);
        Equal(new Vector2(corners.Max(p => p.X), corners.Max(p => p.Y)), rect.Max);
        Assert.Equal(9, box.GetScreenPoints(camera).Count);
    }

    [Fact]
    public void ScreenRectUsesOnlyThePartInFrontOfTheNearPlane()
    {
        // The box reaches from z = −10 to z = 10 to the right of the view axis: only its front half is seen.
        Camera camera = TestCamera.Create();
        var box = new AxisAlignedBox(V(2, 0, 0), V(2, 2, 20));
        var visible = new AxisAlignedBox(V(2, 0, (10 + camera.NearClipPlane) / 2), V(2, 2, 10 - camera.NearClipPlane));
        Assert.True(box.GetScreenRect(camera, out Rect rect));
        Assert.True(visible.GetScreenRect(camera, out Rect expected));
        // Points close to the near plane project to large pixel values, where rounding grows,
        // hence the wider tolerance.
        Equal(expected.Min, rect.Min, 0.1f);
        Equal(expected.Max, rect.Max, 0.1f);
        // Corners behind the camera would project mirrored, to the left of the centre, if they
        // were not cut off first.
        Assert.True(rect.XMin > camera.PixelRect.Center.X);
    }

    [Fact]
    public void ScreenRectAllocatesNothing()
    {
        // Vertex snapping asks it of every chunk under the pointer each frame.
        Camera camera = TestCamera.Create();
        // One box needs no clipping and the other crosses the near plane, so both cases are
        // measured.
        var inFront = new AxisAlignedBox(V(0, 0, 10), V(2, 2, 2));
        var straddling = new AxisAlignedBox(V(2, 0, 0), V(2, 2, 20));
        Allocations.AssertNoneOnceWarm(RunAll);

        void RunAll()
        {
            inFront.GetScreenRect(camera, out _);
            straddling.GetScreenRect(camera, out _);
        }
    }

    [Fact]
    public void BoxWhollyBehindTheCameraHasNoScreenRect()
    {
        Camera camera = TestCamera.Create();
        Assert.False(new AxisAlignedBox(V(0, 0, -5), V(2, 2, 2)).GetScreenRect(camera, out Rect rect));
        // A false result must also hand back the zero rectangle, because callers can read it
        // without checking the result.
        Assert.Equal(Rect.Zero, rect);
    }
}
