/*
 * Tests SceneObject.Instantiate, which copies a template tree together with its components.
 * Templates are built under an inactive shelf so that their own creation hooks stay silent, then
 * copied to an active place. The tests compare the copy with its source: values are equal, assets
 * and outside objects are the same instances, and references inside the tree lead to the copy's
 * own parts. Probe makes hooks and references observable, and its static log is shared, so tests
 * that check it in full clear it first.
 */
namespace Quorvel.Platform.Tests.Widgets;

public class TemplateTests
{
    public TemplateTests() => Engine.Reset();

    /// <summary>Counts its hooks and holds a reference that a copy maps into itself.</summary>
    private sealed class Probe : Component
    {
        public static readonly List<string> Seen = new();
        public Component? Partner { get; set; }
        public int Hits;

        public void Hit() => Hits++;

        /// <summary>
        /// Records what the hook can see at the moment it runs. A partner or sibling that is not in
        /// place yet would show up as "none" or as a lower child count.
        /// </summary>
        protected override void OnCreate() =>
            Seen.Add($"{SceneObject.Name} created, partner on {Partner?.SceneObject?.Name ?? "none"}, {Transform.Root.SceneObject.Name} has {Transform.Root.ChildCount} children");

        /// <summary>
        /// Hits is not carried over, so a copy counts from zero and its calls can be told from the
        /// template's.
        /// </summary>
        protected override Component? Clone(TemplateCopy copy)
        {
            var c = new Probe();
            // The partner may not have been copied yet, and two probes can point at each other, so
            // the reference is handed over as a setter and not read back here. A partner inside
            // the template becomes its copy, one outside stays as it is, and none at all is
            // allowed.
            copy.Map(Partner, p => c.Partner = p);
            return c;
        }
    }

    /// <summary>
    /// Does not override Clone, which is enough to make Instantiate refuse a tree that contains it.
    /// </summary>
    private sealed class Uncopyable : Component;

    private static SceneObject Shelf()
    {
        var shelf = new SceneObject("templates");
        shelf.SetActive(false);
        return shelf;
    }

    [Fact]
    public void ACopyKeepsTheTreeAndValues_SharesAssets_AndPointsInnerReferencesAtItself()
    {
        SceneObject shelf = Shelf();
        // Lives outside the template and so is shared: a click on the copy must still reach this
        // very probe.
        var outside = new SceneObject("outside").AddComponent<Probe>();
        var mesh = new Mesh { Name = "mesh" };
        var material = new Material((Shader?)null);

        RectTransform tile = Ui.Rect("tile", shelf.AddComponent<RectTransform>(), 5, 6, 70, 80);
        tile.SceneObject.Layer = 5;
        tile.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        tile.Add(new Image { Color = Color.Red });
        var button = tile.Add(new Button());
        var inner = tile.Add(new Probe());
        button.Clicked.AddListener(inner, static p => p.Hit());
        button.Clicked.AddListener(outside, static p => p.Hit());
        // Unlike the two listeners above, this one names no target component that could be mapped,
        // and the copy does not get it.
        button.Clicked.AddListener(() => Probe.Seen.Add("plain"));
        RectTransform star = Ui.Rect("star", tile, 0, 0, 10, 10);
        star.SceneObject.SetActive(false);
        var model = new SceneObject("model");
        // Attached after the star, so it is child 1 of the tile. The copy's children are looked up
        // by these positions below.
        model.Transform.SetParent(tile.Transform, keepWorldPose: false);
        model.Transform.LocalPosition = new Vector3(1, 2, 3);
        model.AddComponent<MeshFilter>().SharedMesh = mesh;
        model.AddComponent<MeshRenderer>().SharedMaterial = material;
        model.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) }).Enabled = false;
        model.AddComponent(new Light { Intensity = 3f });

        RectTransform parent = Ui.Rect("list", Ui.Canvas(), 0, 0, 100, 100);
        SceneObject copy = SceneObject.Instantiate(tile.SceneObject, parent.Transform)!;

        Assert.Equal("tile", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(5, copy.Layer);
        Assert.Equal(tile.Transform.LocalRotation, copy.Transform.LocalRotation);
        RectTransform copyRect = copy.GetComponent<RectTransform>()!;
        Assert.Equal((tile.AnchoredPosition, tile.SizeDelta, tile.Pivot), (copyRect.AnchoredPosition, copyRect.SizeDelta, copyRect.Pivot));
        Assert.True(copyRect.RaycastTarget);
        Assert.Equal(Color.Red, copy.GetComponent<Image>()!.Color);
        Assert.False(copy.Transform.Children[0].SceneObject.ActiveSelf);
        SceneObject copyModel = copy.Transform.Children[1].SceneObject;
        Assert.Equal(new Vector3(1, 2, 3), copyModel.Transform.LocalPosition);
        Assert.Same(mesh, copyModel.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Same(material, copyModel.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.False(copyModel.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(new Vector3(2, 2, 2), copyModel.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(3f, copyModel.GetComponent<Light>()!.Intensity);

        Button copyButton = copy.GetComponent<Button>()!;
        // Nothing above sets TargetGraphic. It has to be the image beside the copied button, not
        // the template's.
        Assert.Same(copy.GetComponent<Image>(), copyButton.TargetGraphic);
        Assert.Equal(2, copyButton.Clicked.ListenerCount);
        copyButton.Clicked.Invoke();
        // The mapped listener reached the copy's probe and left the template's at 0, while the
        // outside probe was hit once.
        Assert.Equal((1, 0, 1), (copy.GetComponent<Probe>()!.Hits, inner.Hits, outside.Hits));
        // Older entries in the shared log do no harm here, since just the closure above writes
        // "plain".
        Assert.DoesNotContain("plain", Probe.Seen);
    }

    [Fact]
    public void ControlsListsAndCanvasesPointAtTheCopysParts_AndKeepOutsideOnes()
    {
        SceneObject shelf = Shelf();
        Camera camera = Ui.Camera("camera", new Rect(0, 0, 1, 1));
        var panel = new SceneObject("panel");
        panel.Transform.SetParent(shelf.Transform);
        panel.AddComponent(new Canvas { Mode = CanvasMode.Camera, Camera = camera, SortOrder = 3 });
        RectTransform root = panel.AddComponent<RectTransform>();
        RectTransform fill = Ui.Rect("fill", root, 0, 0, 0, 0);
        Ui.Rect("slider", root, 0, 0, 100, 10).Add(new Slider { FillRect = fill, MaxValue = 5f, Value = 2f });
        Image check = Ui.Rect("check", root, 0, 0, 5, 5).Add(new Image());
        Ui.Rect("toggle", root, 0, 0, 5, 5).Add(new Toggle { Checkmark = check, IsOn = true });
        RectTransform content = Ui.Rect("content", root, 0, 0, 0, 0);
        Ui.Rect("list", root, 0, 0, 50, 50).Add(new ScrollList { Content = content });

        SceneObject copy = SceneObject.Instantiate(panel)!;
        // Single throws when a name is missing or appears twice, so the lookup also checks the
        // shape of the copy.
        SceneObject Child(string name) => copy.Transform.Children.Single(c => c.SceneObject.Name == name).SceneObject;

        var copyCanvas = copy.GetComponent<Canvas>()!;
        // The camera is not part of the panel's tree, so the copied canvas keeps the same one.
        Assert.Same(camera, copyCanvas.Camera);
        Assert.Equal((CanvasMode.Camera, 3), (copyCanvas.Mode, copyCanvas.SortOrder));
        var copySlider = Child("slider").GetComponent<Slider>()!;
        Assert.Same(Child("fill").GetComponent<RectTransform>(), copySlider.FillRect);
        Assert.Equal((2f, 5f), (copySlider.Value, copySlider.MaxValue));
        var copyToggle = Child("toggle").GetComponent<Toggle>()!;
        Assert.Same(Child("check").GetComponent<Image>(), copyToggle.Checkmark);
        Assert.True(copyToggle.IsOn);
        Assert.Same(Child("content").GetComponent<RectTransform>(), Child("list").GetComponent<ScrollList>()!.Content);
    }

    [Fact]
    public void HooksRunOnceTheCopyIsWhole_OnlyForTheCopy()
    {
        Probe.Seen.Clear();
        SceneObject shelf = Shelf();
        var root = new SceneObject("root");
        root.Transform.SetParent(shelf.Transform);
        var first = new SceneObject("first");
        first.Transform.SetParent(root.Transform);
        var second = new SceneObject("second");
        second.Transform.SetParent(root.Transform);
        // Added after its object went under the inactive shelf. On an active object the original's
        // hook would run and add a line to the log.
        var a = first.AddComponent<Probe>();
        var b = second.AddComponent<Probe>();
        // The two point at each other, so whichever is copied first refers to one that does not
        // exist yet.
        a.Partner = b;
        b.Partner = a;

        SceneObject copy = SceneObject.Instantiate(root)!;
        // Both lines name a partner and count two children, so even the first hook runs after the
        // whole tree is built and its references are mapped.
        Assert.Equal(["first created, partner on second, root has 2 children", "second created, partner on first, root has 2 children"], Probe.Seen);
        Assert.NotSame(b, copy.Transform.Children[0].SceneObject.GetComponent<Probe>()!.Partner);
        Assert.Same(copy.Transform.Children[1].SceneObject.GetComponent<Probe>(), copy.Transform.Children[0].SceneObject.GetComponent<Probe>()!.Partner);
        // A further frame must not run the creation hooks a second time.
        Ui.Step();
        Assert.Equal(2, Probe.Seen.Count);
    }

    [Fact]
    public void ADestroyedTemplateOrAnUncopyableComponentIsLogged_AndChangesNothing()
    {
        Probe.Seen.Clear();
        SceneObject shelf = Shelf();
        var template = new SceneObject("template");
        template.Transform.SetParent(shelf.Transform);
        template.AddComponent<Probe>();
        var child = new SceneObject("child");
        child.Transform.SetParent(template.Transform);
        child.AddComponent<Uncopyable>();
        var gone = new SceneObject("gone");
        // No frame is stepped before the copy is tried: a destroyed object is refused at once.
        EngineObject.Destroy(gone);
        // Counted after the setup, so a later difference could come just from a half-made copy
        // left in the scene.
        int roots = Engine.Scene.RootObjects.Count;

        using LogCapture log = Log.Capture();
        Assert.Null(SceneObject.Instantiate(template, shelf.Transform));
        Assert.Null(SceneObject.Instantiate(gone));
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        // The template is tried before the destroyed object, so the first error is the one that
        // names the component type.
        Assert.Contains("Uncopyable", log.Messages(LogLevel.Error).First());
        Assert.Equal(roots, Engine.Scene.RootObjects.Count);
        Assert.Single(shelf.Transform.Children);
        // The template's own probe could be copied, but its hook must not run when a child makes
        // the copy fail.
        Assert.Empty(Probe.Seen);
    }
}
