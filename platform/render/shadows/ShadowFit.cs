using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Fits a directional light's shadow map around the boxes of what the cameras see. Across the light
/// the map covers the receivers; along it, it reaches back to every caster that lies between them
/// and the light. Size and position move in whole steps, so a camera that turns or a character
/// that moves does not make the shadow edges crawl.
/// </summary>
public static class ShadowFit
{
    /// <summary>Steps of the map's size per doubling: the size grows by at most an eighth past what is needed.</summary>
    private const int SizeStepsPerOctave = 8;

    /// <summary>Texels left free around the receivers for the edge filter.</summary>
    private const int BorderTexels = 4;

    /// <summary>
    /// The map for light along <paramref name="direction"/> over <paramref name="receivers"/>;
    /// <paramref name="casters"/> is narrowed to those that can shadow them. False when no receiver
    /// has a box (nothing to shadow) or the direction is zero.
    /// </summary>
    public static bool TryFit(Vector3 direction, IReadOnlyList<Renderer> receivers, List<Renderer> casters, float strength, out ShadowMap map)
    {
        map = default;
        Vector3 forward = Vec.Normalize(direction);
        if (forward == Vector3.Zero) return false;
        Quaternion rotation = Quat.LookRotation(forward, Vector3.UnitY);
        Quaternion toLight = Quaternion.Conjugate(rotation);

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < receivers.Count; i++)
        {
            if (receivers[i].DrawnMesh is null || receivers[i].WorldBounds is not { } box) continue;
            LightBox(box, toLight, out Vector3 bmin, out Vector3 bmax);
            min = Vector3.Min(min, bmin);
            max = Vector3.Max(max, bmax);
        }
        if (min.X > max.X) return false;

        for (int i = casters.Count - 1; i >= 0; i--)
        {
            Renderer c = casters[i];
            if (c.DrawnMesh is null || c.WorldBounds is not { } box)
            {
                casters.RemoveAt(i);
                continue;
            }
            LightBox(box, toLight, out Vector3 cmin, out Vector3 cmax);
            bool across = cmin.X <= max.X && cmax.X >= min.X && cmin.Y <= max.Y && cmax.Y >= min.Y;
            // Beyond the receivers along the light it cannot shadow them.
            if (!across || cmin.Z > max.Z) casters.RemoveAt(i);
            else min.Z = MathF.Min(min.Z, cmin.Z);
        }

        float size = SteppedSize(MathF.Max(max.X - min.X, max.Y - min.Y) * (1f + 2f * BorderTexels / ShadowMap.Resolution));
        float texel = size / ShadowMap.Resolution;
        var centre = new Vector2(Snap((min.X + max.X) * 0.5f, texel), Snap((min.Y + max.Y) * 0.5f, texel));
        float depthMargin = MathF.Max(texel, (max.Z - min.Z) * 0.01f);
        float near = min.Z - depthMargin, far = max.Z + depthMargin;

        Vector3 eye = Vector3.Transform(new Vector3(centre, near), rotation);
        Matrix4x4 view = Mat.Inverse(Mat.TRS(eye, rotation, Vector3.One)) * Matrix4x4.CreateScale(1, 1, -1);
        float half = size * 0.5f;
        map = new ShadowMap(view, Projection.OffCenterOrthographic(-half, half, -half, half, 0f, far - near), texel, strength);
        return true;
    }

    /// <summary>The smallest step of the octave above <paramref name="size"/> (at least a millimetre).</summary>
    private static float SteppedSize(float size)
    {
        size = MathF.Max(size, 1e-3f);
        float step = MathF.Pow(2f, MathF.Floor(MathF.Log2(size))) / SizeStepsPerOctave;
        return MathF.Ceiling(size / step) * step;
    }

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    /// <summary>The box of a world box's corners in the light's axes (x, y across it, z along it).</summary>
    private static void LightBox(Bounds box, Quaternion toLight, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        Vector3 c = box.Center, e = box.Extents;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3(
                c.X + ((corner & 1) == 0 ? -e.X : e.X),
                c.Y + ((corner & 2) == 0 ? -e.Y : e.Y),
                c.Z + ((corner & 4) == 0 ? -e.Z : e.Z));
            Vector3 l = Vector3.Transform(p, toLight);
            min = Vector3.Min(min, l);
            max = Vector3.Max(max, l);
        }
    }
}
