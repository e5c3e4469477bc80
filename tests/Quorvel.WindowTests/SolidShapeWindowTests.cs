/*
 * Draws nine shape kinds twice, solid in one row and wire in the other, and checks the picture by
 * sampling its pixels. MakeShapes lays out both rows alike and pairs each shape with a point to
 * sample. The setup callback adds the camera and a render hook, which draws the solids through
 * DrawSolid and then the wires under one material pass. Once RenderFrames returns the image, the
 * same camera projects world points to pixels: solids are sampled at their inside point, wire
 * pixels are counted within projected bounds, and the gaps must show the background.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Every solid handle shape kind in one picture, drawn as the handles draw them: solid with the lit
/// material (the rings with the ring material, which sizes their unit meshes) in the top row, wire with the
/// solid-colour material in the bottom row.
/// </summary>
[Collection(WindowCollection.Name)]
public class SolidShapeWindowTests
{
    private const int Width = 960, Height = 400;
    private const float Spacing = 3f, RowHeight = 2.5f, Depth = 12f;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    private static readonly Color Solid = new(0.1f, 0.9f, 0.2f);
    private static readonly Color Wire = new(1f, 0.9f, 0.1f);
    private static readonly Quaternion Turn = Quat.AngleAxis(25, Vector3.Normalize(new Vector3(1, 1, 0)));
    /// <summary>Turns a ring's axis towards the camera.</summary>
    private static readonly Quaternion Facing = Quat.AngleAxis(-70, Vector3.UnitX);

    /// <summary>One shape of each kind, side by side in a row at height <paramref name="y"/>, and a point inside its silhouette.</summary>
    private static (Shape3D Shape, Vector3 Inside)[] MakeShapes(float y)
    {
        // Columns 0 to 8 are centred on x = 0: column 0 gives -12, column 4 gives 0 and column 8
        // gives 12.
        Vector3 At(int column) => new((column - 4) * Spacing, y, Depth);
        var box = new BoxShape3D { Center = At(0) };
        box.SetSize(new Vector3(1.6f));
        box.SetRotation(Turn);
        // The base sits 0.9 below the column's point, half the 1.8 height. Turn tilts the axis, so
        // the inside point is taken along GetUp and not straight up.
        var cone = new ConeShape3D { BaseCenter = At(1) - new Vector3(0, 0.9f, 0), Rotation = Turn };
        cone.SetBaseRadius(0.9f);
        cone.SetHeight(1.8f);
        var cylinder = new CylinderShape3D { BaseCenter = At(2) - new Vector3(0, 0.9f, 0), Rotation = Turn };
        cylinder.SetRadius(0.8f);
        cylinder.SetHeight(1.8f);
        var pyramid = new PyramidShape3D { BaseCenter = At(3) - new Vector3(0, 0.9f, 0), Rotation = Turn };
        pyramid.SetWidth(1.6f);
        pyramid.SetDepth(1.6f);
        pyramid.SetHeight(1.8f);
        var sphere = new SphereShape3D { Center = At(4), Rotation = Turn };
        sphere.SetRadius(0.9f);
        // The centre of a ring is its hole, so the inside points of this shape and the next lie
        // 0.7, the core radius, out from it. Facing turns about X and leaves UnitX unchanged, so
        // the next one can use the world axis.
        var torus = new TorusShape3D { Center = At(5), Rotation = Facing };
        torus.SetCoreRadius(0.7f);
        torus.SetTubeRadius(0.25f);
        var ring = new CylindricalTorusShape3D { Center = At(6), Rotation = Facing };
        ring.SetCoreRadius(0.7f);
        ring.SetHalfThickness(0.2f);
        ring.SetHalfHeight(0.15f);
        var prism = new TriangPrismShape3D { Rotation = Turn };
        prism.SetWidth(1.6f);
        prism.SetHeight(1.6f);
        prism.SetDepth(1.6f);
        // Placed last because GetUp depends on the rotation; the inside point adds the same 0.8
        // back and lands on the column's point.
        prism.Center = At(7) - prism.GetUp() * 0.8f;
        // The column's point is 0.8 along both 1.6 legs, which is on the hypotenuse (0.8 + 0.8 =
        // 1.6), so the inside point is taken at 0.4 along each instead.
        var triangle = new RATriangleShape3D { RightAngleCorner = At(8) - new Vector3(0.8f, 0.8f, 0) };
        triangle.SetXLength(1.6f);
        triangle.SetYLength(1.6f);
        return
        [
            (box, box.Center), (cone, cone.BaseCenter + cone.GetUp() * 0.5f), (cylinder, cylinder.BaseCenter + cylinder.GetUp() * 0.9f),
            (pyramid, pyramid.BaseCenter + pyramid.GetUp() * 0.5f), (sphere, sphere.Center), (torus, torus.Center + torus.GetRight() * 0.7f),
            (ring, ring.Center + Vector3.UnitX * 0.7f), (prism, prism.Center + prism.GetUp() * 0.8f),
            (triangle, triangle.RightAngleCorner + new Vector3(0.4f, 0.4f, 0)),
        ];
    }

    [Fact]
    public void Every_solid_shape_kind_draws_solid_and_wire()
    {
        // Assigned in the setup callback and read after RenderFrames, so the checks project
        // through the camera that was added for the picture.
        Camera camera = null!;
        var solids = MakeShapes(RowHeight);
        var wires = MakeShapes(-RowHeight);
        ScreenImage image = WindowHost.RenderFrames("solid-shapes", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            RenderHook.Add(c =>
            {
                foreach (var (shape, _) in solids) DrawSolid(shape, c);
                // Applied after the solids, because DrawSolid applies other materials; all the
                // wires then draw under this one pass.
                SolidColorMaterial wire = SolidColorMaterial.Get;
                wire.ResetDefaults();
                wire.SetColor(Wire);
                Assert.True(wire.ApplyPass(0));
                foreach (var (shape, _) in wires) shape.RenderWire();
            });
        });

        foreach (var (shape, inside) in solids)
        {
            Vector3 p = camera.WorldToScreenPoint(inside);
            PixelAssert.Dominated(image, p.X, p.Y, Hue.LitGreen, $"solid {shape.GetType().Name}");
        }
        foreach (var (shape, _) in wires)
        {
            Rect area = ScreenArea(camera, shape.GetType() == typeof(BoxShape3D) ? BoxCorners((BoxShape3D)shape) : shape.GetAABB().GetCornerPoints());
            int lines = CountPixels(image, area, c => PixelAssert.Near(Wire, c, 0.1f));
            Assert.True(lines > 40, $"wire {shape.GetType().Name}: {lines} line pixels in {area}");
            // A single lit green pixel here would mean that a wire shape was filled or that a
            // solid reached into its area.
            Assert.Equal(0, CountPixels(image, area, Hue.LitGreen));
        }
        // Nine columns leave eight gaps: column 0 gives x = -10.5, midway between -12 and -9, and
        // y = 0 is midway between the rows.
        for (int column = 0; column < 8; column++)
        {
            Vector3 gap = camera.WorldToScreenPoint(new Vector3((column - 3.5f) * Spacing, 0, Depth));
            PixelAssert.Is(Background, image, gap.X, gap.Y, $"between the rows, right of column {column}");
        }
    }

    /// <summary>
    /// RenderSolid draws with the pass applied just before it, so each branch must finish its
    /// material settings and apply the pass before the switch ends.
    /// </summary>
    private static void DrawSolid(Shape3D shape, Camera camera)
    {
        switch (shape)
        {
            case TorusShape3D torus:
                PrepareRing(RingShapeMode.Torus, torus.Center, torus.CoreRadius, camera).SetTubeRadius(torus.TubeRadius);
                Assert.True(RingShapeMaterial.Get.ApplyPass(0));
                break;
            case CylindricalTorusShape3D ring:
                PrepareRing(RingShapeMode.CylindricalTorus, ring.Center, ring.CoreRadius, camera).SetCylTorusParams(ring.HalfThickness, ring.HalfHeight);
                Assert.True(RingShapeMaterial.Get.ApplyPass(0));
                break;
            default:
                LitShapeMaterial lit = LitShapeMaterial.Get;
                // Clears settings left by an earlier draw, such as the culling switched off for
                // the triangle.
                lit.ResetDefaults();
                // The light shines along the view, so surfaces turned to the camera are lit and
                // pass the green check.
                lit.SetLightDirection(camera.Transform.Forward);
                // a flat triangle is seen from either side
                if (shape is RATriangleShape3D) lit.SetCullOff();
                lit.SetColor(Solid);
                Assert.True(lit.ApplyPass(0));
                break;
        }
        shape.RenderSolid();
    }

    /// <summary>Sets the ring material up for one ring; the caller adds the cross-section sizes and applies the pass.</summary>
    private static RingShapeMaterial PrepareRing(RingShapeMode mode, Vector3 center, float coreRadius, Camera camera)
    {
        RingShapeMaterial ring = RingShapeMaterial.Get;
        ring.Mode = mode;
        ring.ResetDefaults();
        ring.SetLightDirection(camera.Transform.Forward);
        ring.SetCameraView(camera);
        ring.SetShapeVector(center);
        ring.SetFloatStateB(1f);
        ring.SetTorusParam(coreRadius);
        ring.SetColor(Solid);
        return ring;
    }

    /// <summary>The box's own bounds leave its rotation out, so its drawn corners come from the turned box.</summary>
    private static List<Vector3> BoxCorners(BoxShape3D box) => BoxMath.GetCornerPoints(box.Center, box.Size, box.Rotation);

    /// <summary>
    /// Bounds the projected corners in pixels; it needs at least one corner, since the starting
    /// limits are inverted for the first to replace.
    /// </summary>
    private static Rect ScreenArea(Camera camera, IEnumerable<Vector3> corners)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 s = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        // Pads two pixels on each side for line thickness: corners from 100 to 150 give X = 98 and
        // width 54, ending at 152.
        return new Rect(min.X - 2, min.Y - 2, max.X - min.X + 4, max.Y - min.Y + 4);
    }

    private static int CountPixels(ScreenImage image, Rect area, Func<Color, bool> match)
    {
        int count = 0;
        // Both ends are truncated and the upper one is excluded: X = 98.6 with width 54 scans 98
        // to 151. The area is not clipped to the image.
        for (int x = (int)area.X; x < (int)(area.X + area.Width); x++)
            for (int y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }
}
