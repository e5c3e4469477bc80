namespace Quorvel.Core;

/// <summary>Rays carried between spaces or turned back through a point.</summary>
public static class RayUtil
{
    /// <summary>The ray in the local space of <paramref name="matrix"/>; a direction that collapses there becomes zero, which callers test for.</summary>
    public static Ray RayToLocalSpace(Ray ray, Matrix4x4 matrix)
    {
        Matrix4x4 inverse = Mat.Inverse(matrix);
        return new Ray(inverse.MultiplyPoint(ray.Origin), inverse.MultiplyVector(ray.Direction));
    }

    /// <summary>The reversed ray starting beyond <paramref name="mirror"/>, as far from it as the original origin.</summary>
    public static Ray MirrorRay(Ray ray, Vector3 mirror) =>
        new(mirror + ray.Direction * (ray.Origin - mirror).Length(), -ray.Direction);
}
