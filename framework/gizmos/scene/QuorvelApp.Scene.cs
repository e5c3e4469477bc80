/*
 * Forwards the app's scene gizmo hook to the engine, ignoring the returned gizmo.
 */
namespace Quorvel;

public sealed partial class QuorvelApp
{
    partial void CreateSceneGizmo(QvGizmosEngine engine, Camera camera) => engine.CreateSceneGizmo(camera);
}
