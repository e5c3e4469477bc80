using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>
/// The pose viewer's scene, headless, on a preferences file in a folder of its own; a restart builds
/// it again on the same file. Frames step as <see cref="Frames"/> steps them.
/// </summary>
internal sealed class ViewerRig : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"quorvel-viewer-test-{Guid.NewGuid():N}");

    public ViewerRig(Action<string>? seedPreferences = null)
    {
        Directory.CreateDirectory(_folder);
        seedPreferences?.Invoke(PreferencesPath);
        Start();
    }

    public string PreferencesPath => Path.Combine(_folder, "preferences.json");

    public TestPointer Pointer { get; private set; } = null!;

    public ViewerScene.Parts Scene { get; private set; } = null!;

    public MainCameraHandler Camera => Scene.CameraHandler;

    public Transform CameraTransform => Scene.MainCamera.Transform;

    /// <summary>How far the main camera looks past its target: 0 when aimed at it.</summary>
    public float AimError() =>
        Vector3.Distance(CameraTransform.Forward, Vector3.Normalize(Scene.CameraTarget.Position - CameraTransform.Position));

    /// <summary>Builds the scene on the preferences file and runs it past the delayed start steps (the tiles at 0.2 s).</summary>
    public void Start()
    {
        Pointer = new TestPointer();
        Engine.Reset(Pointer);
        StoredPreferences.Use(new JsonPreferenceStore(PreferencesPath));
        Scene = ViewerScene.Build();
        Step(20);
    }

    /// <summary>What a new run of the viewer sees.</summary>
    public void Restart() => Start();

    public void Step(int frames = 1) => Frames.Run(frames);

    /// <summary>Taps the button where the last layout put it (a frame first, so a panel opened just now is laid out).</summary>
    public void Click(Button button)
    {
        Step();
        Assert.True(button.IsActiveAndEnabled, $"{button.Name} is not shown");
        Vector2 at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        Pointer.Finger(0, at);
        Step();
        Pointer.Lift(0);
        Step();
    }

    public static string Preferences(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    public void Dispose()
    {
        Engine.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
