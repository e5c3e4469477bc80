namespace Quorvel.Shapes;

/// <summary>The two triangles (v, v+1, v+2) and (v+2, v+3, v) of a four-vertex face.</summary>
internal static class QuadIndices
{
    public static void Write(int[] indices, int at, int v)
    {
        indices[at] = v;
        indices[at + 1] = v + 1;
        indices[at + 2] = v + 2;
        indices[at + 3] = v + 2;
        indices[at + 4] = v + 3;
        indices[at + 5] = v;
    }
}
