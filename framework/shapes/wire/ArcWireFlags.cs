namespace Quorvel.Shapes;

/// <summary>Which parts of an arc its outline drawing shows.</summary>
[Flags]
public enum ArcWireFlags
{
    None = 0,

    /// <summary>The two radii: origin to start and origin to end.</summary>
    ExtremitiesBorder = 1,

    /// <summary>The curved border.</summary>
    ArcBorder = 2,

    All = ExtremitiesBorder | ArcBorder,
}
