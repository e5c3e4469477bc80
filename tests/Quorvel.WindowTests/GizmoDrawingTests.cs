/*
 * Draws the gizmo framework's materials and unit meshes in a real window and checks the resulting
 * pixels. Each test registers a render hook that sets up a shared material, applies pass 0 and
 * draws; WindowHost.RenderFrames returns the picture, and world points are turned into pixels
 * through the captured camera. The materials keep their values between uses, so a hook resets them
 * before it sets its own states. Assertions inside hooks run while a frame is drawn, the pixel
 * checks after the window has finished.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// The framework's shaders, materials, unit meshes and immediate drawing in a real window, each drawn
/// by the protocol the handles use: reset, states and colour, pass 0, then geometry.
/// </summary>
[Collection(WindowCollection.Name)]
public class GizmoDrawingTests
{
    private const int Width = 640, Height = 360;
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);
    /// <summary>
    /// Blue, green, red and yellow differ strongly in their channels, so a wrong pixel tells which
    /// object was drawn there.
    /// </summary>
    private static readonly Color Wall = new(0.2f, 0.2f, 0.9f);
    private static readonly Color Gizmo = new(0.1f, 0.9f, 0.2f);
    private static readonly Color Marker = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Overlay = new(1f, 0.9f, 0.1f);

    [Fact]
    public void A_lit_box_is_drawn_over_the_scene_and_writes_no_depth()
    {
        Camera camera = null!;
        Vector3 boxCenter = new(0, 0, 8);
        ScreenImage image = WindowHost.RenderFrames("drawing-lit-box", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            // The wall stands at depth 5, in front of the box at depth 8, so the box can be seen
            // only if its material ignores the depth already stored.
            TestScene.AddBox("wall", new Vector3(0, 0, 5), Wall, scale: new Vector3(20, 20, 0.1f));
            RenderHook.Add(c =>
            {
                LitShapeMaterial lit = LitShapeMaterial.Get;
                lit.ResetDefaults();
                lit.SetLightingEnabled(true);
                lit.SetLightDirection(c.Transform.Forward);
                lit.SetColor(Gizmo);
                Assert.True(lit.ApplyPass(0));
                // Turned by 35 degrees, the box shows the camera two faces, 35 and 55 degrees away
                // from the light that shines along the view. That difference is what shades them
                // apart.
                Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitBox(), Mat.TRS(boxCenter, Quat.AngleAxis(35, Vector3.UnitY), new Vector3(2, 2, 2)));

                // Behind the wall but in front of the box: it shows only if the box wrote its depth.
                Material marker = TestScene.StateMaterial(Marker);
                // At depth 6 the marker loses against the wall's stored depth of 5 and stays
                // hidden. Had the box written its 8 over that, the marker would pass and turn the
                // samples below red.
                Draw.SetPass(marker);
                Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitQuadXY(), Mat.TRS(new Vector3(0, 0, 6), Quaternion.Identity, new Vector3(4, 4, 1)));
            });
        });

        Vector3 center = camera.WorldToScreenPoint(boxCenter);
        PixelAssert.Dominated(image, center.X - 30, center.Y, Hue.LitGreen, "the box's left face over the wall");
        PixelAssert.Dominated(image, center.X + 30, center.Y, Hue.LitGreen, "the box's right face over the wall");
        Color left = image.GetPixel((int)center.X - 30, (int)center.Y), right = image.GetPixel((int)center.X + 30, (int)center.Y);
        Assert.True(MathF.Abs(left.G - right.G) > 0.05f, $"the two faces are shaded apart: {left} and {right}");
        // The brighter face is picked by its green value, so the check does not depend on which
        // way a positive angle turns the box.
        Assert.True(PixelAssert.Near(Gizmo, left.G > right.G ? left : right, 0.03f), "the face toward the light has the full colour");
        PixelAssert.Is(Wall, image, center.X, center.Y + 60, "the wall around the box", 0.35f);
    }

    [Fact]
    public void A_flat_handle_drawn_without_culling_is_lit_alike_from_either_side()
    {
        Camera camera = null!;
        Vector3 front = new(-2, 0, 8), back = new(2, 0, 8);
        ScreenImage image = WindowHost.RenderFrames("drawing-two-sided", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            RenderHook.Add(c =>
            {
                ApplyFlatHandleLit(c.Transform.Forward);
                // The unit XY quad faces the camera; turned half a turn it shows the camera its back.
                Mesh? quad = UnitMeshPool.Get.GetUnitQuadXY();
                Draw.DrawMeshNow(quad, Mat.TRS(front, Quaternion.Identity, new Vector3(2, 2, 1)));
                // Half a turn about Y also reverses the quad's winding on screen, so it would
                // vanish here if culling were still on.
                Draw.DrawMeshNow(quad, Mat.TRS(back, Quat.AngleAxis(180, Vector3.UnitY), new Vector3(2, 2, 1)));
            });
        });

        Vector3 f = camera.WorldToScreenPoint(front), b = camera.WorldToScreenPoint(back);
        PixelAssert.Is(Gizmo, image, f.X, f.Y, "the quad's front, facing the light", 0.03f);
        // The same colour and tolerance as for the front: a normal left pointing away from the
        // camera would get less light and come out darker.
        PixelAssert.Is(Gizmo, image, b.X, b.Y, "the quad's back, facing the light", 0.03f);
    }

    [Fact]
    public void A_mesh_without_normals_stays_flat_under_lighting()
    {
        Camera camera = null!;
        Vector3 corner = new(-1, -1, 8);
        ScreenImage image = WindowHost.RenderFrames("drawing-no-normals", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            RenderHook.Add(c =>
            {
                // The light comes in steeply from the side, so a made-up normal facing the camera
                // would darken the triangle visibly. The full colour shows that no shading took
                // place.
                ApplyFlatHandleLit(new Vector3(0.3f, 0.9f, 0.1f));
                Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitRATriangle(), Mat.TRS(corner, Quaternion.Identity, new Vector3(3, 3, 1)));
            });
        });

        // The legs are 3 long from the corner, so a point is inside while its two offsets add up
        // to less than 3; here they add up to 1.6.
        Vector3 inside = camera.WorldToScreenPoint(corner + new Vector3(0.8f, 0.8f, 0));
        PixelAssert.Is(Gizmo, image, inside.X, inside.Y, "the right-angle triangle in its flat colour", 0.03f);
    }

    [Fact]
    public void A_wire_circle_traces_its_radius_in_the_solid_colour()
    {
        Camera camera = null!;
        Vector3 center = new(1, 0.5f, 10);
        const float radius = 3f;
        ScreenImage image = WindowHost.RenderFrames("drawing-wire-circle", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            RenderHook.Add(_ =>
            {
                SolidColorMaterial solid = SolidColorMaterial.Get;
                solid.ResetDefaults();
                solid.SetColor(Overlay);
                Assert.True(solid.ApplyPass(0));
                Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireCircle(), Mat.TRS(center, Quaternion.Identity, new Vector3(radius, radius, 1)));
            });
        });

        for (int k = 0; k < 8; k++)
        {
            // Steps of 45 degrees with the sine as X and the cosine as Y: k = 0 is the top of the
            // circle and k = 2 its right side.
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
            Vector3 rim = camera.WorldToScreenPoint(center + radius * new Vector3(sin, cos, 0));
            Assert.True(AnyNear(image, rim.X, rim.Y, 1, Overlay), $"rim point {k} at ({rim.X}, {rim.Y})");
            // At 0.8 of the radius, 2.4 instead of 3, the background must show, which tells an
            // outline from a filled disc.
            Vector3 inside = camera.WorldToScreenPoint(center + 0.8f * radius * new Vector3(sin, cos, 0));
            PixelAssert.Is(Background, image, inside.X, inside.Y, $"inside the rim toward point {k}");
        }
    }

    [Fact]
    public void Screen_quads_land_on_exact_pixels_in_a_half_width_viewport()
    {
        ScreenImage image = WindowHost.RenderFrames("drawing-screen-quads", Width, Height, () =>
        {
            TestScene.AddCamera("left", new Rect(0, 0, 0.5f, 1), Background);
            // The second camera covers columns 320 to 639. Its quads are still given in pixels of
            // the whole window, so code that took them as relative to the viewport would put them
            // 320 columns too far to the right.
            TestScene.AddCamera("right", new Rect(0.5f, 0, 0.5f, 1), Background, new Vector3(50, 0, 0));
            RenderHook.Add(camera =>
            {
                if (camera.Name != "right") return;
                SolidColorMaterial solid = SolidColorMaterial.Get;
                solid.ResetDefaults();
                solid.SetColor(Overlay);
                Assert.True(solid.ApplyPass(0));
                ShapeDrawUtil.DrawScreenQuad(new Vector2(480, 180), new Vector2(40, 20), 0f, camera);
                solid.SetColor(Marker);
                // The pass is applied again after the colour change, so that the second quad is
                // drawn in the new colour.
                solid.ApplyPass(0);
                // Four points make a quad, so the fifth is left over and must draw nothing; the
                // sample at (10, 10) below looks for traces of it.
                ImmediateShapeDraw.DrawScreenQuads([new(330, 20), new(330, 60), new(350, 60), new(350, 20), new(0, 0)], camera);
            });
        });

        // The mesh rectangle covers pixels 460..499 × 170..189; the immediate one 330..349 × 20..59.
        foreach (var (x, y) in new[] { (460, 170), (499, 170), (460, 189), (499, 189), (480, 180) })
            PixelAssert.Is(Overlay, image, x, y, "inside the screen quad", 0.03f);
        // Each sample is one pixel beyond an edge: the covered columns end at 460 and 499, so 459
        // and 500 must be background. An error of a single pixel in position or size fails here or
        // in the check above.
        foreach (var (x, y) in new[] { (459, 180), (500, 180), (480, 169), (480, 190) })
            PixelAssert.Is(Background, image, x, y, "just outside the screen quad", 0.03f);
        foreach (var (x, y) in new[] { (330, 20), (349, 59) })
            PixelAssert.Is(Marker, image, x, y, "inside the immediate quad", 0.03f);
        foreach (var (x, y) in new[] { (329, 40), (350, 40), (340, 19), (340, 60), (10, 10) })
            PixelAssert.Is(Background, image, x, y, "outside the immediate quad", 0.03f);
    }

    [Fact]
    public void The_ring_material_sizes_one_unit_torus_to_every_radius()
    {
        Camera camera = null!;
        // Rings about their local Y axis, turned to face the camera.
        Quaternion facing = Quat.AngleAxis(90, Vector3.UnitX);
        (Vector3 Center, float Radius, RingShapeMode Mode)[] rings =
        [
            (new Vector3(6, 0, 20), 5f, RingShapeMode.Torus),
            (new Vector3(-8, 4, 20), 1f, RingShapeMode.Torus),
            (new Vector3(-8, -4, 20), 2f, RingShapeMode.CylindricalTorus),
        ];
        ScreenImage image = WindowHost.RenderFrames("drawing-rings", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background);
            RenderHook.Add(c =>
            {
                RingShapeMaterial ring = RingShapeMaterial.Get;
                foreach (var (center, radius, mode) in rings)
                {
                    // The mode comes before the reset and the parameters, since one shared
                    // material serves all three rings in turn.
                    ring.Mode = mode;
                    ring.ResetDefaults();
                    ring.SetLightingEnabled(true);
                    ring.SetLightDirection(c.Transform.Forward);
                    ring.SetCameraView(c);
                    ring.SetShapeVector(center);
                    // The circle test passes its fade value through this same setter; 1 keeps the
                    // half that turns away at full colour.
                    ring.SetFloatStateB(1f);
                    ring.SetTorusParam(radius);
                    ring.SetTubeRadius(0.3f);
                    // Both sets of tube sizes are given whatever the mode, so only the choice of
                    // mesh below depends on it.
                    ring.SetCylTorusParams(0.3f, 0.3f);
                    ring.SetColor(Gizmo);
                    Assert.True(ring.ApplyPass(0));
                    Mesh? unit = mode == RingShapeMode.Torus ? UnitMeshPool.Get.GetUnitTorus() : UnitMeshPool.Get.GetUnitCylTorus();
                    // The scale is one for every ring, so the radius can only come from the
                    // material's parameters. Scaling the mesh instead would thicken the tube along
                    // with the radius.
                    Draw.DrawMeshNow(unit, Mat.TRS(center, facing, Vector3.One));
                }
            });
        });

        foreach (var (center, radius, mode) in rings)
        {
            foreach (Vector3 direction in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
            {
                Vector3 onRing = camera.WorldToScreenPoint(center + radius * direction);
                PixelAssert.Dominated(image, onRing.X, onRing.Y, Hue.LitGreen, $"{mode} of radius {radius}, on the ring toward {direction}");
                // The offset of 0.6 is twice the tube's 0.3, which leaves 0.3 of clear background
                // between the tube and the sample. For the ring of radius 1 the tube covers 0.7 to
                // 1.3 and the samples lie at 0.4 and 1.6.
                Vector3 inside = camera.WorldToScreenPoint(center + (radius - 0.6f) * direction);
                PixelAssert.Is(Background, image, inside.X, inside.Y, $"{mode} of radius {radius}, inside the ring toward {direction}");
                Vector3 outside = camera.WorldToScreenPoint(center + (radius + 0.6f) * direction);
                PixelAssert.Is(Background, image, outside.X, outside.Y, $"{mode} of radius {radius}, outside the ring toward {direction}");
            }
        }
        Vector3 tube = camera.WorldToScreenPoint(rings[0].Center + rings[0].Radius * Vector3.UnitX);
        Assert.True(PixelAssert.Near(Gizmo, image.GetPixel((int)tube.X, (int)tube.Y), 0.05f), "the tube's middle faces the light in full colour");
    }

    [Fact]
    public void A_circle_border_fades_over_the_half_that_turns_away_in_both_projections()
    {
        const float radius = 2f, cullAlpha = 0.2f;
        // Tilted about X so that the circle's top half lies further from the viewer than its bottom half.
        Quaternion tilt = Quat.AngleAxis(60, Vector3.UnitX);
        Camera perspective = null!, orthographic = null!;
        ScreenImage image = WindowHost.RenderFrames("drawing-circle-fade", Width, Height, () =>
        {
            perspective = TestScene.AddCamera("perspective", new Rect(0, 0, 0.5f, 1), Background);
            // Placed 50 units to the side, so that neither camera sees the circle drawn for the
            // other.
            orthographic = TestScene.AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), Background, new Vector3(50, 0, 0), orthographic: true);
            RenderHook.Add(c =>
            {
                RingShapeMaterial ring = RingShapeMaterial.Get;
                ring.Mode = RingShapeMode.Circle;
                ring.ResetDefaults();
                ring.SetCameraView(c);
                // The centre depends on the camera being drawn, and the same value goes to the
                // material and to the matrix. If they differed, the material would judge the near
                // and far halves about the wrong point.
                ring.SetShapeVector(CircleCenter(c));
                ring.SetFloatStateB(cullAlpha);
                ring.SetColor(Overlay);
                Assert.True(ring.ApplyPass(0));
                Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireCircle(), Mat.TRS(CircleCenter(c), tilt, new Vector3(radius, radius, 1)));
            });
        });

        foreach (Camera camera in new[] { perspective, orthographic })
        {
            // The tilt takes the bottom point (0, -2, 0) to about (0, -1, -1.73), nearer to the
            // viewer, and the top point to (0, 1, 1.73), farther away.
            Vector3 near = camera.WorldToScreenPoint(CircleCenter(camera) + Vector3.Transform(-radius * Vector3.UnitY, tilt));
            Vector3 far = camera.WorldToScreenPoint(CircleCenter(camera) + Vector3.Transform(radius * Vector3.UnitY, tilt));
            Assert.True(AnyNear(image, near.X, near.Y, 1, Overlay), $"{camera.Name}: the near half at full colour");
            // The far half is blended over the background at 0.2: from (0.1, 0.1, 0.2) towards (1,
            // 0.9, 0.1) gives (0.28, 0.26, 0.18).
            Color faded = Color.Lerp(Background, Overlay, cullAlpha);
            Assert.True(AnyNear(image, far.X, far.Y, 1, faded), $"{camera.Name}: the far half faded");
        }
    }

    /// <summary>The lit material as flat handles take it: no culling, lighting on from <paramref name="lightDirection"/>.</summary>
    private static void ApplyFlatHandleLit(Vector3 lightDirection)
    {
        LitShapeMaterial lit = LitShapeMaterial.Get;
        // The reset has to come first, or it could undo the culling, light and colour set after
        // it.
        lit.ResetDefaults();
        lit.SetCullOff();
        lit.SetLightDirection(lightDirection);
        lit.SetColor(Gizmo);
        Assert.True(lit.ApplyPass(0));
    }

    /// <summary>
    /// Eight units along +Z from the camera, which puts the circle in the middle of the view as
    /// long as the camera is not rotated.
    /// </summary>
    private static Vector3 CircleCenter(Camera camera) => camera.Transform.Position + new Vector3(0, 0, 8);

    private static bool AnyNear(ScreenImage image, float x, float y, int reach, Color expected)
    {
        // Tries the square of pixels around the point, 3 × 3 for a reach of 1, because a thin line
        // may land one pixel off once the cast has dropped the fraction. The neighbours are not
        // clamped to the image, so callers choose points away from its border.
        for (int dx = -reach; dx <= reach; dx++)
            for (int dy = -reach; dy <= reach; dy++)
                if (PixelAssert.Near(expected, image.GetPixel((int)x + dx, (int)y + dy), 0.05f)) return true;
        return false;
    }
}
