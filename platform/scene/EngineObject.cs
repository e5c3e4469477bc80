namespace Quorvel.Platform;

/// <summary>
/// Base of everything the engine owns (scene objects, components, meshes, materials, textures).
/// Destroying is deferred to the end of the frame; until then the object still works, but
/// <see cref="IsDestroyed"/> already answers true so callers can drop their references.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>True once destroy was asked for (the object leaves the scene at the end of the frame).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static void Destroy(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.IsDestroyed = true;
        o.OnDestroyRequested();
        Engine.Runner.QueueDestroy(o);
    }

    /// <summary>Destroys at once, outside the frame order (tests and tear-down).</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (o is null) return;
        if (!o.IsDestroyed)
        {
            o.IsDestroyed = true;
            o.OnDestroyRequested();
        }
        o.FinishDestroy();
    }

    /// <summary>Called when destroy is requested (hierarchies mark their children).</summary>
    private protected virtual void OnDestroyRequested() { }

    /// <summary>Called at the end of the frame in which destroy was requested.</summary>
    internal virtual void FinishDestroy() { }

    public override string ToString() => $"{GetType().Name}({Name})";
}
