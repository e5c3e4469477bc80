using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The scene of the pose-capture option: one mannequin named after the pose file, wearing that pose
/// through <see cref="DevSS"/>, lit and framed whole in front of a studio backdrop.
/// </summary>
public static class PoseCaptureScene
{
    /// <summary>The mannequin's tool; none, with a log line, when the file cannot be read.</summary>
    public static DevSS? Build(string posePath)
    {
        if (!UserFile.TryReadText(posePath, UserFile.TextLimit, out string? json, out string problem))
        {
            Log.Error($"Pose capture: cannot read {posePath}: {problem}");
            return null;
        }

        MannequinBody body = MannequinBody.Man;
        RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.StudioGrey);
        var camera = new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 40f, NearClipPlane = 0.05f, ClearMode = CameraClearMode.Sky });
        // Room above the head for a raised arm, and below the feet.
        float middle = body.Height * 0.55f;
        camera.Transform.Position = new Vector3(0f, middle, body.Height * 2.4f);
        camera.Transform.LookAt(new Vector3(0f, middle, 0f));
        var light = new SceneObject("Light").AddComponent(new Light { Intensity = 1.3f });
        light.Transform.EulerAngles = new Vector3(40f, 160f, 0f);

        SceneObject mannequin = Mannequin.Build(body);
        mannequin.Name = Path.GetFileNameWithoutExtension(posePath);
        // A playing clip would set its own pose over the captured one every frame.
        mannequin.GetComponent<Animator>()!.Clips.Clear();
        return mannequin.AddComponent(new DevSS { ThisPoseScriptable = new PoseScriptable { Pose = json }, QuitWhenDone = true });
    }
}
