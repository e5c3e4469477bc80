namespace Quorvel.Shapes;

/// <summary>How a box shape's wire drawing shows it: all twelve edges or short marks at the corners.</summary>
public enum BoxWireMode
{
    Wire = 0,
    WireCorners = 1,
}
