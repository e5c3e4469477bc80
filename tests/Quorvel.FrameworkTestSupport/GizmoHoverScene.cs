using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// The services with 50 gizmos of four handles (3D boxes and 2D circles) in a 10 × 5 grid before a
/// camera, and one finger resting on one gizmo's box: the scene of the gizmo hover bench and of the
/// test that the engine's update allocates nothing.
/// </summary>
internal sealed class GizmoHoverScene
{
    public const int NumGizmos = 50;
    private const int Columns = 10;
    private const float Spacing = 2f;

    private GizmoHoverScene(QvGizmosEngine engine, Gizmo target)
    {
        Engine = engine;
        Target = target;
    }

    public QvGizmosEngine Engine { get; }

    /// <summary>The gizmo the finger rests on.</summary>
    public Gizmo Target { get; }

    /// <summary>Builds the scene on a fresh engine and runs its first frames, so the finger is down and seen.</summary>
    public static GizmoHoverScene Create()
    {
        var finger = new FingerSource();
        Platform.Engine.Reset(finger);
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(Spacing * (Columns - 1) / 2f, 4f, -16f);

        QvGizmosEngine engine = GizmoSceneServices.Add(camera);

        Gizmo target = null!;
        for (int i = 0; i < NumGizmos; i++)
        {
            Gizmo gizmo = engine.CreateGizmo();
            gizmo.Transform.SetPosition3D(new Vector3(Spacing * (i % Columns), Spacing * (i / Columns), 0f));
            gizmo.AddBehaviour<HoverBenchGizmo>();
            if (i == NumGizmos / 2 + 3) target = gizmo;
        }
        // On the first box, clear of the circles: a 3D hit that the other gizmos' tests must lose to.
        Vector3 onBox = camera.WorldToScreenPoint(target.Transform.Position3D - new Vector3(0.5f, 0f, 0f));
        finger.Finger = new Vector2(onBox.X, onBox.Y);
        for (int frame = 0; frame < 3; frame++) Platform.Engine.Runner.Step(1f / 60f);
        return new GizmoHoverScene(engine, target);
    }
}
