using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Factor arithmetic of the scale drags.</summary>
internal static class ScaleDragMath
{
    /// <summary>
    /// New size over old size. From a size of exactly 0 the ratio is not finite; it then counts as 1, so
    /// an object scaled by the chain of factors never turns infinite or NaN. Sizes merely near 0 keep the
    /// exact ratio: the relative factors must multiply to the total, or a shrunken object would stick.
    /// </summary>
    public static float RelativeFactor(float newSize, float oldSize)
    {
        float ratio = newSize / oldSize;
        return float.IsFinite(ratio) ? ratio : 1f;
    }

    /// <summary>Whether the index names a component of a 3D scale vector.</summary>
    public static bool IsAxisIndex(int index) => (uint)index <= 2;

    public static Vector3 WithComponent(Vector3 v, int index, float value)
    {
        v[index] = value;
        return v;
    }
}
