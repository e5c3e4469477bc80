using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Quorvel.Platform;

/// <summary>
/// A humanoid pose: where the hips are (<see cref="BodyPosition"/>, in the root's space and in hips
/// heights, so one pose fits every body), how they are turned (<see cref="BodyRotation"/>, relative
/// to the rest pose), and one value per muscle of <see cref="MuscleTable"/> (−1..1, 0 = rest).
/// </summary>
public sealed class HumanoidPose
{
    /// <summary>Standing at rest: the hips at their own height.</summary>
    public static readonly Vector3 RestBodyPosition = new(0f, 1f, 0f);

    public Vector3 BodyPosition = RestBodyPosition;
    public Quaternion BodyRotation = Quaternion.Identity;
    public readonly float[] Muscles = new float[MuscleTable.Count];

    public void CopyFrom(HumanoidPose other)
    {
        BodyPosition = other.BodyPosition;
        BodyRotation = other.BodyRotation;
        other.Muscles.CopyTo(Muscles, 0);
    }

    /// <summary>Between <paramref name="a"/> (t 0) and <paramref name="b"/> (t 1): positions and muscles straight, the rotation along the sphere.</summary>
    public void SetBetween(HumanoidPose a, HumanoidPose b, float t)
    {
        BodyPosition = Vector3.Lerp(a.BodyPosition, b.BodyPosition, t);
        BodyRotation = Quat.Slerp(a.BodyRotation, b.BodyRotation, t);
        for (int i = 0; i < Muscles.Length; i++) Muscles[i] = a.Muscles[i] + (b.Muscles[i] - a.Muscles[i]) * t;
    }

    public string ToJson()
    {
        var s = new StringBuilder();
        s.Append("{\"bodyPosition\":");
        AppendVector(s, BodyPosition);
        s.Append(",\"bodyRotation\":");
        AppendRotation(s, BodyRotation);
        s.Append(",\"muscles\":[");
        for (int i = 0; i < Muscles.Length; i++)
        {
            if (i > 0) s.Append(',');
            s.Append(Muscles[i].ToString("R", CultureInfo.InvariantCulture));
        }
        return s.Append("]}").ToString();
    }

    /// <summary>
    /// Reads the form <see cref="ToJson"/> writes: the body position, the body rotation and every
    /// muscle in table order. Anything missing, malformed or not finite, a zero rotation or another
    /// muscle count is logged once and gives none; muscles beyond ±1 are clamped.
    /// </summary>
    public static HumanoidPose? FromJson(string json, string source = "pose")
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            var pose = new HumanoidPose
            {
                BodyPosition = ReadVector(Required(root, "bodyPosition")),
                BodyRotation = ReadRotation(Required(root, "bodyRotation")),
            };
            JsonElement muscles = Required(root, "muscles");
            if (muscles.ValueKind != JsonValueKind.Array) throw new FormatException("\"muscles\" is not a list");
            if (muscles.GetArrayLength() != MuscleTable.Count)
                throw new FormatException($"{muscles.GetArrayLength()} muscle values where the muscle table has {MuscleTable.Count}");
            for (int i = 0; i < MuscleTable.Count; i++)
                pose.Muscles[i] = Math.Clamp(ReadNumber(muscles[i], $"\"{MuscleTable.Muscles[i].Name}\""), -1f, 1f);
            return pose;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"Cannot read the humanoid pose of {source}: {e.Message}");
            return null;
        }
    }

    internal static JsonElement Required(JsonElement o, string name)
    {
        if (o.ValueKind != JsonValueKind.Object) throw new FormatException("expected an object");
        return o.TryGetProperty(name, out JsonElement value) ? value : throw new FormatException($"\"{name}\" is missing");
    }

    internal static float ReadNumber(JsonElement value, string what)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float f) || !float.IsFinite(f))
            throw new FormatException($"{what} is not a finite number");
        return f;
    }

    internal static Vector3 ReadVector(JsonElement o) =>
        new(ReadNumber(Required(o, "x"), "x"), ReadNumber(Required(o, "y"), "y"), ReadNumber(Required(o, "z"), "z"));

    /// <summary>A rotation as x, y, z, w; normalised, and refused when it has no length.</summary>
    internal static Quaternion ReadRotation(JsonElement o)
    {
        var q = new Quaternion(ReadVector(o), ReadNumber(Required(o, "w"), "w"));
        float length = q.Length();
        if (length < 1e-5f || !float.IsFinite(length)) throw new FormatException("the body rotation has no length");
        return Quaternion.Multiply(q, 1f / length);
    }

    private static void AppendVector(StringBuilder s, Vector3 v) =>
        s.Append(CultureInfo.InvariantCulture, $"{{\"x\":{v.X:R},\"y\":{v.Y:R},\"z\":{v.Z:R}}}");

    private static void AppendRotation(StringBuilder s, Quaternion q) =>
        s.Append(CultureInfo.InvariantCulture, $"{{\"x\":{q.X:R},\"y\":{q.Y:R},\"z\":{q.Z:R},\"w\":{q.W:R}}}");
}
