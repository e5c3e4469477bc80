using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// While a scale drag runs, three lines through each scaled object along its right, up and forward axes, so the
/// user sees which way the object stretches. Null and destroyed objects are skipped.
/// </summary>
public sealed class GizmoScaleGuide
{
    // Refilled by each top-level draw, so a frame of scaling allocates nothing.
    private readonly List<SceneObject> _live = new();
    private readonly List<SceneObject> _topLevel = new();

    public GizmoScaleGuideLookAndFeel LookAndFeel { get; } = new();

    /// <summary>Wins over <see cref="LookAndFeel"/> while set; the owning gizmo's look sets it.</summary>
    public GizmoScaleGuideLookAndFeel? SharedLookAndFeel { get; set; }

    public GizmoScaleGuideLookAndFeel GetActiveLookAndFeel() => SharedLookAndFeel ?? LookAndFeel;

    /// <summary>Each line is twice the axis length long and centred on the object; none draws nothing.</summary>
    public void Render(IEnumerable<SceneObject?>? objects, Camera camera)
    {
        CollectLive(objects, _live);
        RenderLive(_live, camera);
    }

    /// <summary>As <see cref="Render"/> for the objects that lie under no other of the collection.</summary>
    public void RenderTopLevel(IEnumerable<SceneObject?>? objects, Camera camera)
    {
        CollectLive(objects, _live);
        _topLevel.Clear();
        for (int i = 0; i < _live.Count; i++)
            if (!IsUnderAnyOther(_live[i], _live)) _topLevel.Add(_live[i]);
        RenderLive(_topLevel, camera);
    }

    private void RenderLive(List<SceneObject> objects, Camera camera)
    {
        if (objects.Count == 0) return;
        GizmoScaleGuideLookAndFeel look = GetActiveLookAndFeel();
        SolidColorMaterial material = SolidColorMaterial.Get;
        material.ResetDefaults();
        for (int i = 0; i < objects.Count; i++)
        {
            Transform transform = objects[i].Transform;
            Vector3 position = transform.Position;
            float length = look.AxisLength * (look.UseZoomFactor ? CameraUtil.ZoomFactorByDepth(camera, position) : 1f);
            DrawAxis(material, look.XAxisColor, position, transform.Right * length);
            DrawAxis(material, look.YAxisColor, position, transform.Up * length);
            DrawAxis(material, look.ZAxisColor, position, transform.Forward * length);
        }
    }

    private static void DrawAxis(SolidColorMaterial material, Color color, Vector3 center, Vector3 halfAxis)
    {
        material.SetColor(color);
        if (material.ApplyPass(0)) ImmediateShapeDraw.DrawLine(center - halfAxis, center + halfAxis);
    }

    // Lists by index: enumerating one through its interface would allocate every frame.
    private static void CollectLive(IEnumerable<SceneObject?>? objects, List<SceneObject> live)
    {
        live.Clear();
        if (objects is IReadOnlyList<SceneObject?> list)
        {
            for (int i = 0; i < list.Count; i++)
                if (EngineObject.IsAlive(list[i])) live.Add(list[i]!);
        }
        else if (objects is not null)
        {
            foreach (SceneObject? sceneObject in objects)
                if (EngineObject.IsAlive(sceneObject)) live.Add(sceneObject!);
        }
    }

    private static bool IsUnderAnyOther(SceneObject candidate, List<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
            if (!ReferenceEquals(objects[i], candidate) && candidate.Transform.IsChildOf(objects[i].Transform)) return true;
        return false;
    }
}
