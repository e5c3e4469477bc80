using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A gizmo kind of four handles for timing the hover pass: two boxes and two screen circles around
/// the gizmo's position, re-placed at the start of every frame as real kinds re-place their parts.
/// </summary>
internal sealed class HoverBenchGizmo : GizmoBehaviour
{
    private const float BoxSize = 0.6f;
    private const float CircleRadius = 12f;
    private static readonly Vector3 BoxOffset = new(0.5f, 0f, 0f);
    private static readonly Vector2 CircleOffset = new(0f, 20f);

    private readonly BoxShape3D[] _boxes = [new(), new()];
    private readonly CircleShape2D[] _circles = [new(), new()];

    protected override void OnAttached()
    {
        for (int i = 0; i < 2; i++)
        {
            _boxes[i].SetSize(new Vector3(BoxSize));
            Gizmo!.CreateHandle(1 + i)!.Add3DShape(_boxes[i]);
            _circles[i].SetRadius(CircleRadius);
            Gizmo.CreateHandle(3 + i)!.Add2DShape(_circles[i]);
        }
    }

    protected override void OnGizmoUpdateBegin()
    {
        Vector3 position = Gizmo!.Transform.Position3D;
        _boxes[0].Center = position - BoxOffset;
        _boxes[1].Center = position + BoxOffset;
        if (Gizmo.GetRenderCamera() is not { } camera) return;
        Vector3 screen = camera.WorldToScreenPoint(position);
        var center = new Vector2(screen.X, screen.Y);
        _circles[0].Center = center - CircleOffset;
        _circles[1].Center = center + CircleOffset;
    }
}
