using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Which spheres a tree query descends into and reports.</summary>
internal interface ISphereFilter
{
    bool Passes(in BoundingSphere sphere);
}
