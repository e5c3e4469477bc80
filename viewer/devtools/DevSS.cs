using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// A tool for making pose thumbnails: on a character, it applies <see cref="ThisPoseScriptable"/> at
/// start and, at the end of that frame, saves the screen as a PNG named after its object in the
/// thumbnails folder. A pose that cannot be read is logged and nothing is saved.
/// </summary>
public sealed class DevSS : Component
{
    public const string FolderName = "thumbnails";
    public const string FileSuffix = "-thumbnail.png";

    public PoseScriptable? ThisPoseScriptable { get; set; }

    /// <summary>Ends the application once the thumbnail is written or has failed: the capture option's run.</summary>
    public bool QuitWhenDone { get; set; }

    /// <summary>Where the thumbnail was written, once it was.</summary>
    public string? WrittenPath { get; internal set; }

    public static string OutputFolder => Path.Combine(AppFolders.TemporaryCachePath, FolderName);

    /// <summary>The thumbnail's path for an object of this name.</summary>
    public static string PathFor(string objectName) => Path.Combine(OutputFolder, SafeFileName.From(objectName) + FileSuffix);

    protected override void OnStart()
    {
        if (!TryApplyPose())
        {
            Finish();
            return;
        }
        StartRoutine(new PoseThumbnailCaptureRoutine(this));
    }

    private bool TryApplyPose()
    {
        if (GetComponent<Animator>() is not { Avatar: { } avatar } animator)
        {
            Log.Error($"Pose thumbnail of '{SceneObject.Name}': its object has no animator with an avatar");
            return false;
        }
        if (HumanoidPose.FromJson(ThisPoseScriptable?.Pose ?? "", SceneObject.Name) is not { } pose)
        {
            Log.Error($"Pose thumbnail of '{SceneObject.Name}': the pose cannot be read, so no thumbnail is made");
            return false;
        }
        new HumanoidPoseHandler(avatar, animator.Transform).SetPose(pose);
        return true;
    }

    internal void Finish()
    {
        if (QuitWhenDone) Application.Quit();
    }
}
