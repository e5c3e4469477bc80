using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

/// <summary>
/// A fresh engine with a perspective camera, the input device and a focus camera driving it, advanced
/// by the application frame at a fixed frame time.
/// </summary>
internal sealed class FocusCameraRig
{
    public const float FrameTime = 1f / 60f;

    private FocusCameraRig(Camera camera, QvFocusCamera focusCamera, QvInputDevice inputDevice)
    {
        Camera = camera;
        FocusCamera = focusCamera;
        InputDevice = inputDevice;
    }

    public Camera Camera { get; }
    public QvFocusCamera FocusCamera { get; }
    public QvInputDevice InputDevice { get; }
    public Transform CameraTransform => Camera.Transform;

    /// <summary>The camera stands at <paramref name="position"/> looking along +Z unless turned; with a mouse device navigation reads the script.</summary>
    public static FocusCameraRig Create(Vector3 position, Quaternion? rotation = null, ScriptedInputSource? input = null, bool mouse = false)
    {
        Engine.Reset(input);
        Screen.SetSize(1000, 1000);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);

        var services = new SceneObject("Services");
        QvInputDevice inputDevice = services.AddComponent<QvInputDevice>();
        if (mouse) inputDevice.UseDeviceForTesting(new TestMouseDevice());
        QvFocusCamera focusCamera = services.AddComponent(new QvFocusCamera { TargetCamera = camera });
        services.AddComponent<QuorvelApp>();
        return new FocusCameraRig(camera, focusCamera, inputDevice);
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++) Engine.Runner.Step(frameTime);
    }

    /// <summary>Steps until the condition holds, failing after a generous limit (never asserts how many frames it took).</summary>
    public void StepUntil(Func<bool> done, int maxFrames = 5000, float frameTime = FrameTime)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Step(1, frameTime);
        Assert.True(done(), "the camera never settled");
    }
}
