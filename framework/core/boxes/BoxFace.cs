namespace Quorvel.Core;

/// <summary>Faces of a box by the axis they lie across: front and back on forward, left and right on right, bottom and top on up.</summary>
public enum BoxFace
{
    Front = 0,
    Back = 1,
    Left = 2,
    Right = 3,
    Bottom = 4,
    Top = 5,
}
