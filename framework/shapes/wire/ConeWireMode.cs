namespace Quorvel.Shapes;

/// <summary>How a cone shape's wire drawing shows it: base rim and four lines to the tip, or rings and many lines.</summary>
public enum ConeWireMode
{
    Basic = 0,
    Detailed = 1,
}
