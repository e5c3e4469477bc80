namespace Quorvel.Shapes;

/// <summary>Whether a 2D shape's point test covers its area or only its outline.</summary>
public enum Shape2DHoverMode
{
    InsideArea = 0,
    OnBorder = 1,
}
