namespace Quorvel.Shapes;

/// <summary>Which borders of a 3D quad its wire drawing shows.</summary>
[Flags]
public enum QuadBorderFlags
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    All = Top | Right | Bottom | Left,
}
