using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The photo button's handler: captures the screen without the user interface and shares it. It sits
/// outside <see cref="UIObject"/>, since a routine ends when its owner's object goes inactive and the
/// capture hides that object.
/// </summary>
public sealed class ScreenShotHandler : Component
{
    /// <summary>Each capture overwrites the last one: only the shared copy is meant to be kept.</summary>
    public const string CaptureFileName = "capture.png";

    /// <summary>The root of the user interface, hidden while the screen is read.</summary>
    public SceneObject? UIObject { get; set; }

    public static string CapturePath => Path.Combine(AppFolders.TemporaryCachePath, CaptureFileName);

    /// <summary>Starts a capture-and-share routine.</summary>
    public Routine HandlePhotoButton() => StartRoutine(new CaptureAndShareRoutine(this));
}
