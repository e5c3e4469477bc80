using System.Collections;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Waits for the end of the frame, then writes the screen as its tool's thumbnail, creating the folder it writes to.</summary>
public sealed class PoseThumbnailCaptureRoutine : IEnumerator
{
    private readonly DevSS _tool;

    public PoseThumbnailCaptureRoutine(DevSS tool) => _tool = tool;

    /// <summary>0 waits for the end of the frame, 1 writes, 2 is done.</summary>
    public int Step { get; private set; }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                Step++;
                Current = WaitForEndOfFrame.Instance;
                return true;
            case 1:
                Step++;
                Current = null;
                Write();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("a thumbnail is written once");

    private void Write()
    {
        try
        {
            string path = DevSS.PathFor(_tool.SceneObject.Name);
            if (ScreenPng.WriteTo(path))
            {
                _tool.WrittenPath = path;
                Log.Info($"Pose thumbnail: wrote {path}");
            }
            else Log.Error($"Pose thumbnail of '{_tool.SceneObject.Name}' was not written");
        }
        finally
        {
            _tool.Finish();
        }
    }
}
