/*
 * Each picture is a test of whether a point lies inside its shape, which Draw runs at the centre
 * of each pixel to set its alpha. Star and Play test an outline through InPolygon, while Pause
 * needs only arithmetic. Every call builds a new texture and sprite.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The viewer's few pictures, drawn in code as white shapes on a clear ground (widgets tint them).</summary>
public static class Icons
{
    private const int Size = 64;

    /// <summary>A five-pointed star, point up.</summary>
    public static Sprite Star()
    {
        var outline = new Vector2[10];
        for (int i = 0; i < outline.Length; i++)
        {
            // Even corners are tips and odd ones notches, 36 degrees apart; the 0.08 drop centres
            // the star, from 0.87 down to about -0.85.
            float radius = i % 2 == 0 ? 0.95f : 0.4f, angle = i * MathF.PI / 5f;
            outline[i] = new Vector2(radius * MathF.Sin(angle), radius * MathF.Cos(angle) - 0.08f);
        }
        return Draw("star", (x, y) => InPolygon(outline, x, y));
    }

    public static Sprite Play()
    {
        Vector2[] outline = [new(-0.5f, 0.7f), new(0.7f, 0f), new(-0.5f, -0.7f)];
        return Draw("play", (x, y) => InPolygon(outline, x, y));
    }

    /// <summary>
    /// Taking x's absolute value mirrors one bar into two, each 0.18 to 0.52 from the centre.
    /// </summary>
    public static Sprite Pause() => Draw("pause", static (x, y) => MathF.Abs(y) <= 0.7f && MathF.Abs(MathF.Abs(x) - 0.35f) <= 0.17f);

    /// <summary>Even-odd crossing test.</summary>
    private static bool InPolygon(Vector2[] outline, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            // The first test passes only when the ends differ in Y, so the division never meets
            // zero.
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside;
    }

    /// <summary>Coordinates run from -1 to 1 across the picture, Y up.</summary>
    private static Sprite Draw(string name, Func<float, float, bool> inside)
    {
        var texture = new Texture2D(Size, Size) { Name = name };
        byte[] pixels = texture.Pixels;
        for (int row = 0; row < Size; row++)
        for (int column = 0; column < Size; column++)
        {
            // Half a pixel is added to sample centres: column 0 gives about -0.984, column 63
            // about 0.984.
            float x = (column + 0.5f) / Size * 2f - 1f, y = (row + 0.5f) / Size * 2f - 1f;
            int i = (row * Size + column) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = inside(x, y) ? (byte)255 : (byte)0;
        }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }
}
