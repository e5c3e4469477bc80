/*
 * Checks that a running frame allocates nothing once the first frames have warmed everything up.
 * One test fills a scene with two cameras, a sky, a light, a box, immediate drawing, gizmo
 * materials, a label and widgets, all created before measuring starts.
 * Allocations.AssertNoneOnceWarm then runs host.RunFrame again and again, and each run calls the
 * registered render and GUI hooks, DrawGizmoParts among them. An allocation inside a hook
 * therefore counts against the test just as one in the engine does.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class FrameAllocationTests
{
    private const int Frames = 100;

    [Fact]
    public void Frames_with_sky_shadowed_meshes_immediate_lines_gizmo_materials_labels_and_widgets_allocate_nothing_once_warm()
    {
        WindowHost.WithWindow(640, 360, host =>
        {
            // The sky behind one view and the light's shadow map in every frame.
            TestScene.AddCamera("perspective", new Rect(0, 0, 0.5f, 1), Color.Black, new Vector3(0, 0, -5)).ClearMode = CameraClearMode.Sky;
            RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.Dusk);
            TestScene.AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), Color.Black, new Vector3(0, 0, -5), orthographic: true);
            TestScene.AddLight(Vector3.UnitZ);
            TestScene.AddBox("box", Vector3.Zero, Color.Red);
            // The material and the sphere are fetched once, outside the hook, so that the hook
            // only uses them.
            Material lines = TestScene.StateMaterial(Color.Green, compare: DepthCompare.Always);
            Mesh sphere = UnitMeshPool.Get.GetUnitSphere()!;
            RenderHook.Add(_ =>
            {
                lines.SetPass(0);
                Draw.Begin(DrawMode.Lines);
                Draw.Vertex(Vector3.Zero);
                Draw.Vertex(Vector3.One);
                Draw.End();
                Draw.DrawMeshNow(sphere, Matrix4x4.Identity);
            });
            // The delegate is created by this one call; creating it in each frame would itself be
            // an allocation.
            RenderHook.Add(DrawGizmoParts);
            // The text is a literal, so no string is built while the frames are measured.
            GuiHook.Add(() => Gui.Label(new Rect(0, 0, 100, 20), "label"));
            AddWidgets(Engine.Scene.FindFirst<Camera>()!);
            // Ten unmeasured frames take the first-use costs, such as compiling methods and
            // filling caches; the next 100 must then allocate nothing.
            Allocations.AssertNoneOnceWarm(() => host.RunFrame(WindowHost.DefaultDeltaTime), warmRuns: 10, measuredRuns: Frames);
        });
    }

    /// <summary>Every kind of widget drawing: images, a photo behind a camera's scene, wrapped labels in both scripts, a clipping list.</summary>
    private static void AddWidgets(Camera camera)
    {
        var photo = new SceneObject("backdrop").AddComponent(new Canvas { Mode = CanvasMode.CameraBackground, Camera = camera });
        var picture = new SceneObject("photo");
        picture.Transform.SetParent(photo.Transform);
        picture.AddComponent<RectTransform>().Stretch();
        // The picture hangs under the canvas in CameraBackground mode and is stretched over it,
        // which gives the photo behind the scene.
        picture.AddComponent(new RawImage { Texture = TexturePool.Get.GetTextureB() });
        var overlay = new SceneObject("overlay").AddComponent<Canvas>();
        var list = new SceneObject("list");
        list.Transform.SetParent(overlay.Transform);
        list.AddComponent<RectTransform>();
        var scroll = list.AddComponent<ScrollList>();
        var content = new SceneObject("content");
        content.Transform.SetParent(list.Transform);
        // The list is given its content explicitly; being its child in the hierarchy is not what
        // links the two.
        scroll.Content = content.AddComponent<RectTransform>();
        for (int i = 0; i < 6; i++)
        {
            var row = new SceneObject("row");
            row.Transform.SetParent(content.Transform);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            // Even rows take the long Latin text and odd rows the Japanese one, so six rows give
            // three of each and both ways of laying out text run in every frame.
            row.AddComponent(new Label { Text = i % 2 == 0 ? "a row that wraps onto two lines" : "キャラクター変更" });
        }
    }

    /// <summary>The framework's materials by the drawing protocol: their values go up as uniforms every draw.</summary>
    private static void DrawGizmoParts(Camera camera)
    {
        // Runs for both cameras in every frame. The materials are shared and keep their last
        // values, so each block resets or sets its states first, then applies pass 0, and only
        // then draws.
        LitShapeMaterial lit = LitShapeMaterial.Get;
        lit.ResetDefaults();
        lit.SetLightDirection(camera.Transform.Forward);
        lit.SetColor(Color.Green);
        lit.ApplyPass(0);
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitCone(), Matrix4x4.CreateTranslation(1, 0, 0));

        RingShapeMaterial ring = RingShapeMaterial.Get;
        // The mode is chosen before the reset and the parameters, the same order as in the ring
        // drawing tests.
        ring.Mode = RingShapeMode.Torus;
        ring.ResetDefaults();
        ring.SetCameraView(camera);
        ring.SetShapeVector(Vector3.Zero);
        ring.SetTorusParam(1.5f);
        ring.SetTubeRadius(0.1f);
        ring.SetColor(Color.Blue);
        ring.ApplyPass(0);
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitTorus(), Matrix4x4.Identity);

        TexturedShapeMaterial label = TexturedShapeMaterial.Get;
        label.SetIntStateA(false);
        label.SetDepthTestLessEqual();
        label.SetTexture(TexturePool.Get.GetTextureB());
        label.SetColor(Color.White);
        label.ApplyPass(0);
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitQuadXY(), Matrix4x4.CreateTranslation(-1, 0, 0));

        SolidColorMaterial solid = SolidColorMaterial.Get;
        solid.ResetDefaults();
        solid.SetColor(Color.Red);
        solid.ApplyPass(0);
        // The line and the circle after it share the one applied pass: neither sets a material of
        // its own, so applying another in between would change their colour.
        ImmediateShapeDraw.DrawScreenLine(new Vector2(10, 10), new Vector2(200, 100), camera);
        Draw.DrawMeshNow(UnitMeshPool.Get.GetUnitWireCircle(), Matrix4x4.Identity);
    }
}
