using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// An insertion order that keeps a <see cref="SphereTree{T}"/> shallow when many items go in at once.
/// Items that arrive in spatial sequence (the triangles of a mesh, a row of objects) each descend
/// towards the one inserted just before, so the tree grows into a chain and building it turns
/// quadratic. Sorting the items along a space-filling curve and inserting them in bit-reversed curve
/// position sends first a coarse spread of the whole set, then ever finer ones, so every split
/// near the root is made between far-apart groups.
/// </summary>
public static class SphereTreeInsertionOrder
{
    private const int BitsPerAxis = 10;
    private const float CellsPerAxis = (1 << BitsPerAxis) - 1;

    /// <summary>Indices into <paramref name="centers"/> in the order to insert them; each index once.</summary>
    public static int[] FromCenters(ReadOnlySpan<Vector3> centers)
    {
        int count = centers.Length;
        var curveOrder = new int[count];
        if (count == 0) return curveOrder;

        Vector3 min = centers[0], max = centers[0];
        foreach (Vector3 c in centers)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        Vector3 extent = max - min;
        Vector3 toCells = new(Cells(extent.X), Cells(extent.Y), Cells(extent.Z));

        var codes = new uint[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 cell = (centers[i] - min) * toCells;
            codes[i] = Spread((uint)cell.X) | (Spread((uint)cell.Y) << 1) | (Spread((uint)cell.Z) << 2);
            curveOrder[i] = i;
        }
        Array.Sort(codes, curveOrder);

        var order = new int[count];
        int bits = 0;
        while ((1 << bits) < count) bits++;
        int written = 0;
        for (int i = 0; written < count; i++)
        {
            int position = bits == 0 ? 0 : (int)(ReverseBits((uint)i) >> (32 - bits));
            if (position < count) order[written++] = curveOrder[position];
        }
        return order;
    }

    private static float Cells(float extent) => extent > 0f ? CellsPerAxis / extent : 0f;

    /// <summary>Puts two zero bits between each of the low ten bits, for interleaving three axes.</summary>
    private static uint Spread(uint v)
    {
        v &= 0x3FF;
        v = (v | (v << 16)) & 0x030000FF;
        v = (v | (v << 8)) & 0x0300F00F;
        v = (v | (v << 4)) & 0x030C30C3;
        v = (v | (v << 2)) & 0x09249249;
        return v;
    }

    private static uint ReverseBits(uint v)
    {
        v = ((v >> 1) & 0x55555555u) | ((v & 0x55555555u) << 1);
        v = ((v >> 2) & 0x33333333u) | ((v & 0x33333333u) << 2);
        v = ((v >> 4) & 0x0F0F0F0Fu) | ((v & 0x0F0F0F0Fu) << 4);
        v = ((v >> 8) & 0x00FF00FFu) | ((v & 0x00FF00FFu) << 8);
        return (v >> 16) | (v << 16);
    }
}
