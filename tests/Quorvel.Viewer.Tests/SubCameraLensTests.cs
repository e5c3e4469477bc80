/*
 * Measures whether the split screen's sub camera shows the whole character. One test walks through
 * every body, every clip of its animator and eight moments of each clip, and at each moment refits
 * the camera for three window sizes. ViewportBounds projects the drawn vertices and returns their
 * box, which must keep the margin on all sides. Misses are collected and reported together at the
 * end, so one run shows every combination that fails.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The split screen's view shows the whole character: every body in every pose, through each clip, inside its half with a margin.</summary>
public class SubCameraLensTests
{
    /// <summary>
    /// A share of the sub camera's own view, so the box must lie between 0.05 and 0.95 on both
    /// axes.
    /// </summary>
    private const float Margin = 0.05f;
    private const int SamplesPerClip = 8;
    /// <summary>
    /// Two landscape windows and a portrait one, since the shape of the sub view changes with the
    /// window.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (720, 1280)];

    [Fact]
    public void EveryBodyInEveryPoseFitsTheSubViewportWithAMarginAtEveryWindowSize()
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        var adjuster = Engine.Scene.FindFirst<DualCameraAdjuster>()!;
        Camera sub = scene.Split.SubCamera;
        // A precondition: the fit is measured for a character at its normal size, and a scaled
        // parent would change every box.
        Assert.Equal(Vector3.One, scene.CharParent.Transform.LocalScale);
        var faults = new List<string>();
        var renderers = new List<SkinnedMeshRenderer>();
        for (int body = 0; body < scene.CharManager.CharList.Count; body++)
        {
            // The index is set first because ShowCharacter takes the character to show from it.
            // Opening the pose panel then turns on the split rig and aims the sub camera at the
            // new body.
            AppState.CurrentCharacterIndex = body;
            scene.CharManager.ShowCharacter();
            scene.Switcher.HandleSelectPose(true);
            rig.Step();
            // The clips are copied to a list, so the loop does not depend on the animator's own
            // collection while clips are played.
            foreach (AnimationClip clip in AppState.CurrentAnimator!.Clips.ToList())
            {
                AppState.CurrentAnimator!.Play(clip.Name);
                for (int sample = 0; sample < SamplesPerClip; sample++)
                {
                    // One frame per sample, each an eighth of the clip: the walk and the run through their whole cycle.
                    Engine.Runner.Step(MathF.Max(clip.Length, Frames.Step) / SamplesPerClip);
                    AppState.CurrentCharacter!.GetComponentsInChildren(renderers);
                    // No time passes between the sizes, so all three are measured on the same
                    // pose.
                    foreach ((int width, int height) in Sizes)
                    {
                        Screen.SetSize(width, height);
                        adjuster.FitSubCameras();
                        (Vector2 min, Vector2 max) = ViewportBounds(sub, renderers);
                        if (min.X < Margin || min.Y < Margin || max.X > 1f - Margin || max.Y > 1f - Margin)
                            faults.Add($"{scene.CharManager.CharList[body].EnName} {clip.Name} at {sample}/{SamplesPerClip} in {width}x{height}: {min}..{max}");
                    }
                    // The usual size is put back before the next step, so each frame runs in the
                    // same window.
                    Screen.SetSize(1280, 720);
                    adjuster.FitSubCameras();
                }
            }
            scene.Switcher.HandleSelectPose(false);
        }
        // Only the first 20 misses are printed, followed by the full count, to keep the message
        // readable.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)) + $"\n({faults.Count} in all)");
    }

    /// <summary>The posed vertices' box in the camera's viewport (0 to 1 across its rect).</summary>
    private static (Vector2 Min, Vector2 Max) ViewportBounds(Camera camera, List<SkinnedMeshRenderer> renderers)
    {
        // The box starts inside out, so the first vertex sets both corners. With no renderers it
        // stays that way and the margin check reports a fault instead of passing.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        ScreenProjector projector = camera.GetScreenProjector();
        Rect pixels = camera.PixelRect;
        foreach (SkinnedMeshRenderer renderer in renderers)
        {
            // Vertices are in the renderer's local space and must be moved to world space before
            // projecting.
            Matrix4x4 toWorld = renderer.Transform.LocalToWorldMatrix;
            foreach (Vector3 vertex in renderer.DrawnMesh!.Vertices)
            {
                Vector3 screen = projector.Project(Vector3.Transform(vertex, toWorld));
                // A point behind the camera can still project to a place inside the view, so depth
                // is checked before its position counts.
                Assert.True(screen.Z > camera.NearClipPlane, $"a vertex at depth {screen.Z} is not in front of the sub camera");
                // Pixels of the whole window become shares of the camera's rect: for a rect
                // starting at x 640 and 640 wide, a screen x of 960 gives 0.5.
                var v = new Vector2((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height);
                min = Vector2.Min(min, v);
                max = Vector2.Max(max, v);
            }
        }
        return (min, max);
    }
}
