using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests;

/// <summary>
/// A gizmo kind for tests that builds caps, line sliders and plane sliders on its gizmo when attached and
/// draws them as the gizmo kinds do: resized for each camera first when there are several, line sliders
/// far to near, plane sliders in their fixed order.
/// </summary>
internal sealed class HandlePartsBehaviour(Action<HandlePartsBehaviour> build) : GizmoBehaviour
{
    public List<GizmoCap3D> Caps { get; } = new();
    public GizmoLineSlider3DCollection Lines { get; } = new();
    public GizmoPlaneSlider3DCollection Planes { get; } = new();

    public GizmoCap3D AddCap(int id, Vector3 position)
    {
        var cap = new GizmoCap3D(Gizmo!, id);
        cap.SetPosition(position);
        Caps.Add(cap);
        return cap;
    }

    public GizmoLineSlider3D AddLine(int id, Vector3 position)
    {
        var line = new GizmoLineSlider3D(Gizmo!, id, id + 1);
        line.Transform.SetPosition3D(position);
        Lines.Add(line);
        return line;
    }

    public GizmoPlaneSlider3D AddPlane(int id, Vector3 position)
    {
        var plane = new GizmoPlaneSlider3D(Gizmo!, id);
        plane.Transform.SetPosition3D(position);
        Planes.Add(plane);
        return plane;
    }

    protected override void OnAttached() => build(this);

    protected override void OnGizmoRender(Camera camera)
    {
        if (QvGizmosEngine.Get!.NumRenderCameras > 1)
        {
            foreach (GizmoCap3D cap in Caps) cap.RefreshForCamera(camera);
            Lines.RefreshForCameraAll(camera);
            Planes.RefreshForCamera(camera);
        }
        foreach (GizmoCap3D cap in Caps) cap.Render(camera);
        IReadOnlyList<GizmoLineSlider3D> lines = Lines.GetSortedFarToNear(camera);
        for (int i = 0; i < lines.Count; i++) lines[i].Render(camera);
        for (int i = 0; i < Planes.Count; i++) Planes[i].Render(camera);
    }
}
