/*
 * Clicks the viewer's focus button, orbits the camera until the three axes can be told apart on
 * screen, then drags each axis handle in turn and measures how far the character's parent moved.
 * Set-up steps that go wrong stop the test at once, while faults of an axis are gathered in a
 * list, so one run reports on all three. The order matters: the gizmo needs focus mode, and the Z
 * axis needs the orbit.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>Focus mode in a real window, driven by scripted mouse input: every axis of the focus gizmo can be reached and dragged.</summary>
[Collection(WindowCollection.Name)]
public class FocusGizmoWindowTests
{
    /// <summary>
    /// Runs once in portrait and once in landscape, since the layout and the projected handles
    /// depend on the window's shape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void EachAxisOfTheFocusGizmoIsDraggedAndMovesTheFocusAlongIt(int width, int height)
    {
        var input = new ScriptedInputSource();
        List<string> faults = WindowHost.WithWindow(width, height, host =>
        {
            var found = new List<string>();
            ViewerScene.Parts scene = ViewerScene.Build();
            // Schedules the change for the coming frame and runs that frame at once, so each call
            // is one step of input. A button set down stays down until a later call clears it.
            void Frame(Action<RawInput>? change = null)
            {
                if (change is not null) input.At(input.Frame + 1, change);
                host.RunFrame(WindowHost.DefaultDeltaTime);
            }
            for (int i = 0; i < 20; i++) Frame();

            Vector2 focusButton = scene.Home.Focus.GetComponent<RectTransform>()!.ScreenRect.Center;
            // Pointing, pressing and releasing take a frame each, so the pointer is already over
            // the button when the press arrives.
            Frame(s => s.MousePosition = focusButton);
            Frame(s => s.MouseButtons[(int)MouseButton.Left] = true);
            Frame(s => s.MouseButtons[(int)MouseButton.Left] = false);
            for (int i = 0; i < 3; i++) Frame();
            Assert.True(scene.CameraHandler.FocusGizmo!.Gizmo.IsEnabled, "focus mode did not start");

            // The view from the front sees the Z axis end on, behind the Y axis: the user first orbits
            // to a view from above and to the side, with a drag from the character's chest, over the gizmo's reach.
            Camera camera = scene.MainCamera;
            Vector2 orbitFrom = camera.WorldToScreenPoint(scene.CameraTarget.Position).XY() + new Vector2(0f, 20f);
            Frame(s => s.MousePosition = orbitFrom);
            Frame(s => s.MouseButtons[(int)MouseButton.Left] = true);
            // Ten steps of 25 pixels left and 20 down, 250 by 200 in all.
            for (int i = 1; i <= 10; i++)
            {
                Vector2 at = orbitFrom + new Vector2(-25f * i, -20f * i);
                Frame(s => s.MousePosition = at);
            }
            Frame(s => s.MouseButtons[(int)MouseButton.Left] = false);
            Frame();
            // Without this check, a failed orbit would show up later as a misleading fault of the
            // Z axis.
            Assert.True(camera.Transform.Position.Y > ViewerScene.CameraStart.Y + 0.1f, $"the camera did not orbit up: {camera.Transform.Position}");

            Gizmo gizmo = scene.CameraHandler.FocusGizmo.Gizmo;
            foreach ((string axis, int handle, Vector3 direction) in new[]
            {
                ("X", GizmoHandleIds.PositiveXSlider, Vector3.UnitX), ("Y", GizmoHandleIds.PositiveYSlider, Vector3.UnitY), ("Z", GizmoHandleIds.PositiveZSlider, Vector3.UnitZ),
            })
            {
                // Read afresh for each axis, as the drags before it have already moved the focus.
                Vector3 before = scene.CharParent.Transform.Position;
                Vector2 start = HandleFinder.Find(camera, gizmo, handle, direction);
                Vector3 center = gizmo.Transform.Position3D;
                // The axis's direction on screen, from two projected points 0.1 units apart. Seen
                // end on they would nearly coincide and give no usable direction.
                Vector2 along = Vector2.Normalize(camera.WorldToScreenPoint(center + direction * 0.1f).XY() - camera.WorldToScreenPoint(center).XY());
                Frame(s => s.MousePosition = start);
                Frame(s => s.MouseButtons[(int)MouseButton.Left] = true);
                if (gizmo.DragHandleId != handle) found.Add($"a press at {start} did not take the {axis} axis (took {gizmo.DragHandleId})");
                // Six steps of 8 pixels drag the handle 48 pixels along its axis.
                for (int i = 1; i <= 6; i++)
                {
                    Vector2 at = start + along * (8f * i);
                    Frame(s => s.MousePosition = at);
                }
                Frame(s => s.MouseButtons[(int)MouseButton.Left] = false);
                Frame();
                Vector3 moved = scene.CharParent.Transform.Position - before;
                if (Vector3.Dot(moved, direction) < 0.005f) found.Add($"dragging the {axis} axis moved the focus by {moved}");
                // Taking away the part along the axis leaves the sideways drift. For X, a move of
                // (0.1, 0, 0.002) leaves 0.002, which is over the limit and counts as a fault.
                if ((moved - direction * Vector3.Dot(moved, direction)).Length() > 1e-4f) found.Add($"dragging the {axis} axis moved the focus off it, by {moved}");
            }
            host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!.SavePng(WindowHost.PngPath($"viewer-focus-gizmo-{width}x{height}"));
            return found;
        }, input);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
