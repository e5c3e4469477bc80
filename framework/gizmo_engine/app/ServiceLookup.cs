using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Finds the services the application frame and the gizmo engine call each frame. A missing one is
/// reported once per scene, and the caller skips what needs it instead of failing every frame.
/// </summary>
internal static class ServiceLookup
{
    private static readonly HashSet<Type> _reported = new();
    private static Scene? _scene;

    /// <summary>The scene's service of the type, or none after one warning that says what goes undone.</summary>
    public static T? Find<T>(string skipped) where T : SceneSingleton<T>
    {
        T? service = SceneSingleton<T>.Get;
        if (service is null) ReportOnce(typeof(T), skipped);
        return service;
    }

    private static void ReportOnce(Type type, string skipped)
    {
        if (_scene != Engine.Scene)
        {
            _scene = Engine.Scene;
            _reported.Clear();
        }
        if (_reported.Add(type)) Log.Warning($"The scene has no {type.Name}: {skipped}.");
    }
}
