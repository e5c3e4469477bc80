namespace Quorvel.Core;

/// <summary>The nearest-point scan shared by the 2D and 3D vector helpers.</summary>
internal static class NearestIndex
{
    /// <summary>Index of the smallest squared distance; strict comparison keeps the earlier index on ties.</summary>
    public static int Find<T>(IReadOnlyList<T> points, T point, Func<T, T, float> distanceSquared)
    {
        int best = -1;
        float bestSq = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float sq = distanceSquared(points[i], point);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = i;
            }
        }
        return best;
    }
}
