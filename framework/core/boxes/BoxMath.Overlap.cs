/*
 * Decides whether two rotated boxes overlap by searching for an axis that separates their
 * projections: A's three axes, B's three, then the nine cross products of one axis from each.
 * Everything is expressed in A's frame, and the first gap found ends the search with false.
 */
namespace Quorvel.Core;

public static partial class BoxMath
{
    /// <summary>Keeps near-parallel edge pairs from producing a false separating axis.</summary>
    private const float ParallelSlack = 1e-4f;

    /// <summary>
    /// Separating-axis test over the 15 candidate axes. Comparisons are strict, so touching boxes overlap.
    /// Scratch terms live on the stack, so the test allocates nothing and may run on any thread.
    /// </summary>
    public static bool BoxesOverlap(Vector3 centerA, Vector3 sizeA, Quaternion rotationA, Vector3 centerB, Vector3 sizeB, Quaternion rotationB)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        GetAxes(rotationA, out axesA[0], out axesA[1], out axesA[2]);
        GetAxes(rotationB, out axesB[0], out axesB[1], out axesB[2]);
        Vector3 a = Vector3.Abs(sizeA) * 0.5f, b = Vector3.Abs(sizeB) * 0.5f;

        Span<float> rot = stackalloc float[9];
        Span<float> absRot = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Row i is A's axis, column j is B's, so a column holds B's axis j in A's frame.
                rot[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                absRot[i * 3 + j] = MathF.Abs(rot[i * 3 + j]) + ParallelSlack;
            }

        Vector3 d = centerB - centerA;
        Vector3 t = new(Vector3.Dot(d, axesA[0]), Vector3.Dot(d, axesA[1]), Vector3.Dot(d, axesA[2]));

        for (int i = 0; i < 3; i++)
        {
            float rb = b.X * absRot[i * 3] + b.Y * absRot[i * 3 + 1] + b.Z * absRot[i * 3 + 2];
            // Unrotated boxes of size 2 with centres 2 apart give 2 > 1 + 1.0003, which is false,
            // so this axis doesn't separate them.
            if (MathF.Abs(t[i]) > a[i] + rb) return false;
        }

        for (int j = 0; j < 3; j++)
        {
            float projected = t.X * rot[j] + t.Y * rot[3 + j] + t.Z * rot[6 + j];
            float ra = a.X * absRot[j] + a.Y * absRot[3 + j] + a.Z * absRot[6 + j];
            if (MathF.Abs(projected) > ra + b[j]) return false;
        }

        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The cross product of A's axis i with any vector has no component along i, so two
                // terms suffice. It isn't normalised, which scales both sides of the comparison
                // alike.
                float projected = t[i2] * rot[i1 * 3 + j] - t[i1] * rot[i2 * 3 + j];
                float ra = a[i1] * absRot[i2 * 3 + j] + a[i2] * absRot[i1 * 3 + j];
                float rb = b[j1] * absRot[i * 3 + j2] + b[j2] * absRot[i * 3 + j1];
                if (MathF.Abs(projected) > ra + rb) return false;
            }
        }
        return true;
    }
}
