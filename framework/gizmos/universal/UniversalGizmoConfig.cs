using Quorvel.Core;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Which category and record of the universal gizmo a settings editor shows or copies from.</summary>
public sealed class UniversalGizmoConfig : Settings
{
    public UniversalGizmoSettingsCategory InheritCategory { get; set; } = UniversalGizmoSettingsCategory.Move;
    public UniversalGizmoSettingsType InheritType { get; set; } = UniversalGizmoSettingsType.LookAndFeel3D;
    public UniversalGizmoSettingsCategory DisplayCategory { get; set; } = UniversalGizmoSettingsCategory.Move;
}
