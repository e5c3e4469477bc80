namespace Quorvel.Core;

/// <summary>Rotation helpers with explicit fallbacks at parallel and opposite directions.</summary>
public static class QuaternionUtil
{
    /// <summary>The unit rotation; a rotation shorter than 1e-5 is returned unchanged.</summary>
    public static Quaternion SafeNormalize(Quaternion q)
    {
        float length = q.Length();
        return length < 1e-5f ? q : Quaternion.Multiply(q, 1f / length);
    }

    /// <summary>
    /// Rotation turning <paramref name="from"/> into <paramref name="to"/>. Exactly opposite directions
    /// have no unique axis, so the caller names the one to turn 180 degrees about.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to, Vector3 oppositeAxis)
    {
        Vector3 f = Vec.Normalize(from), t = Vec.Normalize(to);
        float c = Vector3.Dot(f, t);
        if (1f - c < 1e-5f) return Quaternion.Identity;
        if (c + 1f < 1e-5f) return Quat.AngleAxis(180f, oppositeAxis);
        return Quat.AngleAxis(MathUtil.SafeAcos(c) * Vec.Rad2Deg, Vec.Normalize(Vector3.Cross(f, t)));
    }

    /// <summary>Rotation about ±Z turning one screen direction into another.</summary>
    public static Quaternion FromToRotation2D(Vector2 from, Vector2 to) =>
        FromToRotation(Vector2Util.ToVector3(from, 0f), Vector2Util.ToVector3(to, 0f), Vector3.UnitZ);

    /// <summary>The rotation's angle in degrees, negative when its axis points against +Z.</summary>
    public static float SignedAngleAroundForward(Quaternion q)
    {
        Quat.ToAngleAxis(q, out float radians, out Vector3 axis);
        float degrees = radians * Vec.Rad2Deg;
        return Vector3.Dot(axis, Vector3.UnitZ) < 0f ? -degrees : degrees;
    }
}
