/*
 * Checks that panels stay usable in differently shaped spaces, and that focus mode leaves the
 * character in view. The first test reshapes the area that holds the split panels, opens each
 * panel in each language and hands it to CheckLayout, which works on screen rects. The focus mode
 * tests go the other way: they project world points, from the target, the head, the gizmo or the
 * character's mesh, to the screen and compare them with the panels or drawn widgets there. Both
 * need frames to run after a panel opens, before anything is measured.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The split panels lay out in whatever rect they are given (a narrow side, the whole screen, half a window), and focus mode's in theirs.</summary>
public class PanelLayoutTests
{
    /// <summary>
    /// Each row gives a name for messages, the window size, and the lower and upper anchors as
    /// fractions of the parent's rect: an upper anchor of (0.5, 1) takes half the width and the
    /// full height.
    /// </summary>
    public static TheoryData<string, int, int, Vector2, Vector2> Hosts => new()
    {
        { "narrow side", 1280, 720, Vector2.Zero, new Vector2(0.72f, 1f) },
        { "whole screen", 1280, 720, Vector2.Zero, Vector2.One },
        { "left half", 1280, 720, Vector2.Zero, new Vector2(0.5f, 1f) },
        { "lower half, portrait", 720, 1280, Vector2.Zero, new Vector2(1f, 0.5f) },
        { "small window, lower half", 800, 600, Vector2.Zero, new Vector2(1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void EveryPanelFitsItsRectWithoutOverlapsOrWrappedLabelsInBothLanguages(string host, int width, int height, Vector2 anchorMin, Vector2 anchorMax)
    {
        using var rig = new ViewerRig();
        Screen.SetSize(width, height);
        // The split panels share this parent, so changing its anchors once resizes the space for
        // them all.
        var area = (RectTransform)rig.Scene.Characters.Root.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        area.AnchorMin = anchorMin;
        area.AnchorMax = anchorMax;
        foreach (Language language in Localization.Languages)
        {
            Localization.SelectedLanguage = language;
            PanelSwitcher switcher = rig.Scene.Switcher;
            // HandleCharPos appears twice because it opens two panels, placement and focus, and
            // each is checked in its own pass. Closing a panel after its check keeps it from being
            // open during the next one.
            foreach ((PanelFrame panel, Action<bool> handle) in new (PanelFrame, Action<bool>)[]
            {
                (rig.Scene.Characters, switcher.HandleChangeCharacter), (rig.Scene.Poses, switcher.HandleSelectPose), (rig.Scene.LightPanel, switcher.HandleLight),
                (rig.Scene.Backdrop, switcher.HandleBackground), (rig.Scene.Placement, switcher.HandleCharPos), (rig.Scene.Focus, switcher.HandleCharPos),
            })
            {
                handle(true);
                rig.Step(2);
                CheckLayout(panel, $"{panel.Object.Name} in the {host}, {language.Code}");
                handle(false);
            }
        }
    }

    [Fact]
    public void InPortraitFocusModeLeavesTheCharactersChestAndHeadInSight()
    {
        using var rig = new ViewerRig();
        Screen.SetSize(720, 1280);
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Step(2);
        Transform head = AppState.CurrentCharacter!.GetComponentInChildren<Animator>()!.Avatar!.GetBone(HumanoidBone.Head)!;
        // The camera's target stands for the chest. Projected points and ScreenRect are in the
        // same pixels, so they can be compared directly.
        foreach ((string part, Vector3 world) in new[] { ("chest", rig.Scene.CameraTarget.Position), ("head", head.Position) })
        {
            Vector3 screen = rig.Scene.MainCamera.WorldToScreenPoint(world);
            Assert.True(screen.X > 0f && screen.X < Screen.Width && screen.Y > 0f && screen.Y < Screen.Height, $"the {part} at {screen} is off screen");
            foreach (PanelFrame panel in new[] { rig.Scene.Placement, rig.Scene.Focus })
                Assert.False(panel.Root.ScreenRect.Contains(new Vector2(screen.X, screen.Y)), $"the {part} at {screen} is under {panel.Object.Name} at {panel.Root.ScreenRect}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void InFocusModeTheCharacterAndTheGizmosAxisTipsLieInTheWindowClearOfEveryWidget(int width, int height)
    {
        using var rig = new ViewerRig();
        Screen.SetSize(width, height);
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Step(3);
        Camera camera = rig.Scene.MainCamera;
        var window = new Rect(0f, 0f, width, height);
        List<(string Name, Rect Rect)> widgets = DrawnWidgets.Rects();
        var faults = new List<string>();

        // The whole character must fit, and touching the window's edge is allowed.
        Rect character = ProjectedBounds(camera);
        if (character.XMin < 0f || character.YMin < 0f || character.XMax > width || character.YMax > height) faults.Add($"the character at {character} leaves the window");
        foreach ((string name, Rect rect) in widgets)
            if (DrawnWidgets.Overlap(character, rect)) faults.Add($"the character at {character} is under '{name}' at {rect}");

        Gizmo gizmo = rig.Camera.FocusGizmo!.Gizmo;
        MoveGizmoLookAndFeel3D look = QvGizmosEngine.Get!.MoveGizmoLookAndFeel3D;
        // The distance in world units from the gizmo's centre to the point of an arrow: shaft plus
        // cone, times the zoom factor that scales the gizmo for this camera. The factor of the X
        // arrow is used for all three axes.
        float reach = (look.SliderLength + look.SliderConeCapHeight) * gizmo.GetHandle(GizmoHandleIds.PositiveXSlider).GetZoomFactor(camera);
        foreach ((string axis, Vector3 direction) in new[] { ("X", Vector3.UnitX), ("Y", Vector3.UnitY), ("Z", Vector3.UnitZ) })
        {
            // The tips are placed along the world axes, so the check relies on the gizmo not being
            // rotated.
            Vector2 tip = camera.WorldToScreenPoint(gizmo.Transform.Position3D + direction * reach).XY();
            if (!window.Contains(tip)) faults.Add($"the {axis} axis tip at {tip} is off the window");
            foreach ((string name, Rect rect) in widgets)
                if (rect.Contains(tip)) faults.Add($"the {axis} axis tip at {tip} is under '{name}' at {rect}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The screen rect of the shown character's posed vertices.</summary>
    private static Rect ProjectedBounds(Camera camera)
    {
        var renderers = new List<SkinnedMeshRenderer>();
        AppState.CurrentCharacter!.GetComponentsInChildren(renderers);
        // The bounds start inside out so that the first vertex sets both corners; the character
        // therefore needs at least one skinned mesh.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (SkinnedMeshRenderer renderer in renderers)
        foreach (Vector3 vertex in renderer.DrawnMesh!.Vertices)
        {
            // Posed vertices are in the renderer's own space and must go to world space before the
            // camera can project them. Using the vertices gives a tighter rect than the corners of
            // a bounding box would.
            Vector2 at = camera.WorldToScreenPoint(Vector3.Transform(vertex, renderer.Transform.LocalToWorldMatrix)).XY();
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static void CheckLayout(PanelFrame panel, string where)
    {
        Rect bounds = panel.Root.ScreenRect;
        // A collapsed panel would make the checks below meaningless, so it fails first.
        Assert.True(bounds.Width > 0f && bounds.Height > 0f, where);
        var rects = new List<RectTransform>();
        panel.Object.GetComponentsInChildren(rects);
        var buttons = new List<Rect>();
        foreach (RectTransform rect in rects)
        {
            // Rows and tiles of a list may run past it: the list clips and scrolls them.
            if (InsideList(rect)) continue;
            Rect r = rect.ScreenRect;
            // Half a pixel of slack absorbs rounding in the layout.
            Assert.True(r.XMin >= bounds.XMin - 0.5f && r.XMax <= bounds.XMax + 0.5f && r.YMin >= bounds.YMin - 0.5f && r.YMax <= bounds.YMax + 0.5f,
                $"{rect.Name} at {r} leaves {where} ({bounds})");
            // A second line means that the text was too wide for its rect and wrapped; empty
            // labels are left out.
            if (rect.GetComponent<Label>() is { Text.Length: > 0 } label)
                Assert.True(label.Lines.Count == 1, $"'{label.Text}' of {rect.Name} takes {label.Lines.Count} lines in {where}");
            if (rect.GetComponent<Selectable>() is not null) buttons.Add(r);
        }
        // Starting the inner loop at i + 1 compares each pair once and never a control with
        // itself.
        for (int i = 0; i < buttons.Count; i++)
        for (int j = i + 1; j < buttons.Count; j++)
        {
            Rect a = buttons[i], b = buttons[j];
            // Controls must share more than half a pixel on both axes to count as overlapping.
            // With one ending at 100, a neighbour starting at 99.6 passes, and one starting at 99
            // fails if their heights also meet.
            bool overlap = a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
            Assert.False(overlap, $"controls at {a} and {b} overlap in {where}");
        }
    }

    private static bool InsideList(RectTransform rect)
    {
        // The walk starts at the parent, so the list's own rect is still checked against the panel
        // and only what lies inside it is exempt.
        for (Transform? t = rect.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollList>() is not null) return true;
        return false;
    }
}
