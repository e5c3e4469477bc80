namespace Quorvel.Shapes;

/// <summary>An extreme point of a 2D shape, as its owners place labels and neighbouring handles against it.</summary>
public enum Shape2DExtremity
{
    Left = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
}
