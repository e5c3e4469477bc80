using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Places a scene gizmo's view in its corner of the scene camera's view, once per frame.</summary>
public sealed class SceneGizmoViewportUpdater
{
    public SceneGizmoViewportUpdater(SceneGizmo owner) => Owner = owner;

    public SceneGizmo Owner { get; }

    /// <summary>The gizmo camera's pixel rect; nothing without a scene camera.</summary>
    public void UpdateViewport(QvSceneGizmoCamera gizmoCamera)
    {
        if (gizmoCamera.SceneCamera is not { } sceneCamera) return;
        gizmoCamera.Camera.PixelRect = CalcViewport(sceneCamera.PixelRect, Owner.LookAndFeel);
    }

    /// <summary>
    /// A square of the look's screen size in its corner of <paramref name="sceneRect"/>, moved by the offset;
    /// the bottom corners leave room for the projection label under it when that shows.
    /// </summary>
    public static Rect CalcViewport(Rect sceneRect, SceneGizmoLookAndFeel look)
    {
        float size = look.ScreenSize;
        Vector2 offset = look.ScreenOffset;
        float labelRoom = look.IsCamPrjSwitchLabelVisible ? look.GetMaxPrjSwitchLabelSize().Y + 1f : 0f;
        bool left = look.ScreenCorner is SceneGizmoScreenCorner.TopLeft or SceneGizmoScreenCorner.BottomLeft;
        bool top = look.ScreenCorner is SceneGizmoScreenCorner.TopLeft or SceneGizmoScreenCorner.TopRight;
        float x = (left ? sceneRect.XMin : sceneRect.XMax - size) + offset.X;
        float y = top ? sceneRect.YMax - size + offset.Y : sceneRect.YMin + offset.Y + labelRoom;
        return new Rect(x, y, size, size);
    }
}
