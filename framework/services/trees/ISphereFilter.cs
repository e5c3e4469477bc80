namespace Quorvel;

/// <summary>Which spheres a tree query descends into and reports.</summary>
internal interface ISphereFilter
{
    bool Passes(in BoundingSphere sphere);
}
