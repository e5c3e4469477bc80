/*
 * Lets a component be made, configured and kept in one expression: each helper returns the
 * component, and With runs its setup before returning.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

internal static class ComponentSetup
{
    public static T With<T>(this T component, Action<T> setup)
    {
        setup(component);
        return component;
    }

    /// <summary>Adds a widget component to the rect's object.</summary>
    public static T Add<T>(this RectTransform rect, T widget) where T : Component => rect.SceneObject.AddComponent(widget);
}
