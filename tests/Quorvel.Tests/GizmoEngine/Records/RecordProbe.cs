using System.Reflection;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Records;

/// <summary>Reads and writes the handle records' properties by name, so that their tables can be data.</summary>
internal static class RecordProbe
{
    public static readonly Type[] Records =
    [
        typeof(GizmoCap3DLookAndFeel), typeof(GizmoCap2DLookAndFeel),
        typeof(GizmoLineSlider3DSettings), typeof(GizmoLineSlider3DLookAndFeel),
        typeof(GizmoPlaneSlider3DSettings), typeof(GizmoPlaneSlider3DLookAndFeel),
        typeof(GizmoLineSlider2DSettings), typeof(GizmoLineSlider2DLookAndFeel),
        typeof(GizmoPlaneSlider2DSettings), typeof(GizmoPlaneSlider2DLookAndFeel),
        typeof(GizmoRotationArc3DLookAndFeel), typeof(GizmoRotationArc2DLookAndFeel),
    ];

    public static PropertyInfo Property(Type record, string name) =>
        record.GetProperty(name) ?? throw new ArgumentException($"{record.Name} has no property {name}");

    /// <summary>The property of a new record (or the static one).</summary>
    public static object? ReadNew(Type record, string name)
    {
        var property = Property(record, name);
        return property.GetValue(property.GetMethod!.IsStatic ? null : Activator.CreateInstance(record));
    }

    /// <summary>Writes the value to a new record and reads back what the setter stored.</summary>
    public static T WriteAndRead<T>(Type record, string name, T value)
    {
        var instance = Activator.CreateInstance(record)!;
        var property = Property(record, name);
        property.SetValue(instance, value);
        return (T)property.GetValue(instance)!;
    }

    /// <summary>Every writable property of that type across the records.</summary>
    public static IEnumerable<PropertyInfo> WritableOf<T>() =>
        Records.SelectMany(r => r.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            .Where(p => p.PropertyType == typeof(T) && p.CanWrite);
}
