using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The scene gizmo's slot on a gizmo, and the engine's scene orientation gizmos and their cameras.</summary>
public static class SceneGizmoExtensions
{
    extension(Gizmo gizmo)
    {
        /// <summary>The attached scene orientation gizmo, or none.</summary>
        public SceneGizmo? SceneGizmo => gizmo.GetFirstBehaviour<SceneGizmo>();
    }

    extension(QvGizmosEngine engine)
    {
        /// <summary>The look every scene gizmo shares.</summary>
        public SceneGizmoLookAndFeel SceneGizmoLookAndFeel => engine.SceneKind.LookAndFeel;

        public int NumSceneGizmos => engine.SceneKind.Gizmos.Count;

        private SceneGizmoKindState SceneKind => engine.GetKindState<SceneGizmoKindState>();

        /// <summary>An orientation gizmo mirroring the camera; none for a camera that has one, and none without a camera.</summary>
        public SceneGizmo? CreateSceneGizmo(Camera? camera)
        {
            if (!EngineObject.IsAlive(camera))
            {
                Log.Warning("A scene gizmo was asked for without a camera: none is made.");
                return null;
            }
            if (engine.GetSceneGizmoByCamera(camera!) is not null) return null;

            var sceneGizmo = new SceneGizmo();
            engine.CreateGizmo().AddBehaviour(sceneGizmo);
            if (sceneGizmo.SceneGizmoCamera is { } gizmoCamera) gizmoCamera.SceneCamera = camera;
            sceneGizmo.SharedLookAndFeel = engine.SceneKind.LookAndFeel;
            engine.SceneKind.Gizmos.Add(sceneGizmo);
            return sceneGizmo;
        }

        /// <summary>The own camera of a scene gizmo, on a new object under the engine's.</summary>
        public QvSceneGizmoCamera CreateSceneGizmoCamera(Camera? sceneCamera, SceneGizmoViewportUpdater viewportUpdater)
        {
            var holder = new SceneObject(nameof(QvSceneGizmoCamera), engine.SceneObject.Scene);
            holder.Transform.SetParent(engine.Transform, keepWorldPose: false);
            var gizmoCamera = holder.AddComponent<QvSceneGizmoCamera>();
            gizmoCamera.ViewportUpdater = viewportUpdater;
            gizmoCamera.SceneCamera = sceneCamera;
            engine.SceneKind.Cameras.Add(gizmoCamera);
            // A render camera draws every gizmo but the scene gizmos: a gizmo camera must never be one.
            engine.RemoveRenderCamera(gizmoCamera.Camera);
            return gizmoCamera;
        }

        /// <summary>The first scene gizmo mirroring the camera, or none.</summary>
        public SceneGizmo? GetSceneGizmoByCamera(Camera? camera)
        {
            if (camera is null) return null;
            foreach (SceneGizmo sceneGizmo in engine.SceneKind.Gizmos)
                if (sceneGizmo.SceneCamera == camera) return sceneGizmo;
            return null;
        }

        /// <summary>Whether the camera is the own camera of a scene orientation gizmo.</summary>
        public bool IsSceneGizmoCamera(Camera? camera) => engine.IsGizmoCamera(camera);
    }
}
