using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>One colour that several parts read and write by reference: a fader writes it, a cap draws with it.</summary>
public sealed class ColorRef
{
    public ColorRef() { }

    public ColorRef(Color color) => Color = color;

    public Color Color { get; set; } = Color.White;
}
