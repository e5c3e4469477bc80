using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Draws a mesh into a square picture without a window: seen from the front (from +Z), fitted to
/// the picture with a margin, each triangle filled with depth testing and shaded by its
/// interpolated normal under a light from the upper left. Uncovered pixels stay clear.
/// </summary>
internal static class SilhouetteThumbnail
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.5f, 0.6f, 0.8f));

    public static Texture2D Draw(Mesh mesh, Color color, int size)
    {
        var texture = new Texture2D(size, size);
        var depth = new float[size * size];
        Array.Fill(depth, float.NegativeInfinity);
        Bounds box = mesh.Bounds;
        float scale = 0.9f * size / MathF.Max(box.Size.X, box.Size.Y);
        // Seen from the front, the body's right (+X) is on the picture's left.
        Vector2 ToPixel(Vector3 p) => new(size * 0.5f - (p.X - box.Center.X) * scale, size * 0.5f + (p.Y - box.Center.Y) * scale);

        Vector3[] vertices = mesh.Vertices, normals = mesh.Normals;
        int[] triangles = mesh.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int i0 = triangles[t], i1 = triangles[t + 1], i2 = triangles[t + 2];
            Vector2 a = ToPixel(vertices[i0]), b = ToPixel(vertices[i1]), c = ToPixel(vertices[i2]);
            float area = Edge(a, b, c);
            if (MathF.Abs(area) < 1e-8f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = 1f - w0 - w1;
                    if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                    float z = w0 * vertices[i0].Z + w1 * vertices[i1].Z + w2 * vertices[i2].Z;
                    int at = y * size + x;
                    if (z <= depth[at]) continue;
                    depth[at] = z;
                    Vector3 n = Vec.Normalize(w0 * normals[i0] + w1 * normals[i1] + w2 * normals[i2]);
                    float shade = 0.35f + 0.65f * MathF.Max(0f, Vector3.Dot(n, Light));
                    Put(texture.Pixels, at, color * shade);
                }
        }
        texture.MarkChanged();
        return texture;
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static void Put(byte[] pixels, int at, Color c)
    {
        pixels[at * 4] = ToByte(c.R);
        pixels[at * 4 + 1] = ToByte(c.G);
        pixels[at * 4 + 2] = ToByte(c.B);
        pixels[at * 4 + 3] = 255;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
