using System.Collections;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// A capture over three frames: hide the user interface and leave focus mode; at the end of that frame
/// read the screen, write it as a PNG into the cache folder and share it; at the end of the next frame
/// bring the interface back and let the main camera move again. A capture that fails is logged and
/// shares nothing and says why in the window, and the interface still comes back.
/// </summary>
public sealed class CaptureAndShareRoutine : IEnumerator
{
    private readonly ScreenShotHandler _handler;

    public CaptureAndShareRoutine(ScreenShotHandler handler) => _handler = handler;

    /// <summary>The next step to run: 0 hides, 1 captures, 2 shows, 3 is done.</summary>
    public int Step { get; private set; }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                HideUserInterface();
                break;
            case 1:
                CaptureAndShare();
                break;
            case 2:
                ShowUserInterface();
                Step++;
                Current = null;
                return false;
            default:
                return false;
        }
        Step++;
        Current = WaitForEndOfFrame.Instance;
        return true;
    }

    public void Reset() => throw new NotSupportedException("a capture runs once");

    private void HideUserInterface()
    {
        _handler.UIObject?.SetActive(false);
        AppState.PanelSwitcher?.HandleCharPos(false);
    }

    private static void CaptureAndShare()
    {
        try
        {
            string path = ScreenShotHandler.CapturePath;
            if (!ScreenPng.WriteTo(path, out string fault))
            {
                Log.Error("Capture: the screen was not saved, so nothing was shared");
                ScreenNotice.ShowText(FolderShareSheet.NotSavedKey, fault);
                return;
            }
            new ShareRequest().AddFile(path).SetSubject("").SetText("").SetCallback(ShareResultLog.Callback).Share();
        }
        // Whatever goes wrong here must not end the frame loop: the viewer goes on without a share.
        catch (Exception e)
        {
            Log.Error($"Capture failed, nothing was shared: {e.Message}");
        }
    }

    private void ShowUserInterface()
    {
        _handler.UIObject?.SetActive(true);
        if (AppState.MainCameraHandler is { } camera) camera.PreventMainCameraMovement = false;
    }
}
