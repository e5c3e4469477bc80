namespace Quorvel.Core;

/// <summary>
/// Base of the framework's per-scene services. The scene's authors place each service once;
/// <see cref="Get"/> finds it and never creates one.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly object _singletonLock = new();
    private static T? _instance;

    // The scene and its component version when a lookup last found none or several: until either
    // changes the answer is the same, so hot paths asking every frame do not rescan the scene.
    private static Scene? _missScene;
    private static int _missVersion;

    static SceneSingleton() => Engine.AddResetAction(static () => (_instance, _missScene, _missVersion) = (null, null, 0));

    /// <summary>
    /// The scene's one live, active component of type T; none when the scene holds none or several.
    /// A cached instance counts while it is alive and belongs to the current scene.
    /// </summary>
    public static T? Get
    {
        get
        {
            T? cached = _instance;
            if (IsCurrent(cached)) return cached;

            lock (_singletonLock)
            {
                Scene scene = Engine.Scene;
                if (scene == _missScene && scene.ComponentStateVersion == _missVersion) return null;
                int count = scene.CountActive<T>(limit: 2);
                if (count == 1)
                {
                    _instance = scene.FindFirst<T>();
                    return _instance;
                }
                // The miss is remembered until the scene's components change, so this warns once per change.
                if (count > 1)
                    Log.Warning($"More than one {typeof(T).Name} exists in the scene; there must be exactly one.");
                _missScene = scene;
                _missVersion = scene.ComponentStateVersion;
                return null;
            }
        }
    }

    private static bool IsCurrent(T? instance) =>
        IsAlive(instance) && instance!.SceneObject.Scene == Engine.Scene;
}
