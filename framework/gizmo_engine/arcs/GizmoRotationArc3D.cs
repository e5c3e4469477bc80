using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The arc a 3D slider shows while it is turned: from where the drag began, by the angle turned so far.</summary>
public sealed class GizmoRotationArc3D
{
    private readonly ArcShape3D _arc = new();

    public void SetDegrees(float degrees) => _arc.SetDegrees(degrees);

    public void SetRadius(float radius) => _arc.SetRadius(radius);

    /// <summary>Lays the arc in the plane through the origin with that normal; both points are projected onto it.</summary>
    public void SetArc(Vector3 normal, Vector3 origin, Vector3 startPoint, float radius) =>
        _arc.SetArc(new Plane(normal, origin), origin, startPoint, radius);

    public void Render(GizmoRotationArc3DLookAndFeel lookAndFeel)
    {
        _arc.SetForceShortestArc(lookAndFeel.UseShortestRotation);
        // The arc is seen from both sides as it turns, so its area is drawn without culling or light.
        if ((lookAndFeel.FillFlags & GizmoRotationArcFillFlags.Area) != 0 &&
            HandleMaterials.ApplyLit(lookAndFeel.Color, lightCamera: null, isCullOff: true))
            _arc.RenderSolid();
        if (HandleMaterials.ApplySolidColor(lookAndFeel.BorderColor)) _arc.RenderWire();
    }
}
