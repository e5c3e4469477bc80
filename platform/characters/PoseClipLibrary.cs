using System.Text.Json;

namespace Quorvel.Platform;

/// <summary>
/// The mannequins' pose clips: JSON files listed by a manifest in the order the viewer shows them.
/// A clip file holds its name, length, whether it loops, and keyframes, each with a time, the body
/// position and rotation, and muscles by name (a muscle left out is 0). A file that cannot be read
/// is logged and skipped; the others still load.
/// </summary>
public static class PoseClipLibrary
{
    private const string ResourcePrefix = "Quorvel.Clips.";
    private const string ManifestName = "manifest.json";

    /// <summary>The built-in clips in manifest order, read afresh (clips are the caller's to keep).</summary>
    public static List<AnimationClip> LoadBuiltIn() => Load(ReadManifest(), ReadResource);

    /// <summary>Reads each file of <paramref name="files"/> in order with <paramref name="read"/> (none for a missing one).</summary>
    public static List<AnimationClip> Load(IEnumerable<string> files, Func<string, string?> read)
    {
        var clips = new List<AnimationClip>();
        foreach (string file in files)
        {
            string? json = read(file);
            if (json is null)
            {
                Log.Warning($"Pose clip file '{file}' is missing; skipped");
                continue;
            }
            if (FromJson(json, file) is { } clip) clips.Add(clip);
        }
        return clips;
    }

    /// <summary>Reads one clip file; anything malformed is logged once and gives none.</summary>
    public static AnimationClip? FromJson(string json, string source)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            JsonElement nameElement = HumanoidPose.Required(root, "name");
            string name = nameElement.ValueKind == JsonValueKind.String && nameElement.GetString() is { Length: > 0 } n
                ? n : throw new FormatException("\"name\" is not a text");
            JsonElement keys = HumanoidPose.Required(root, "keys");
            if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0) throw new FormatException("\"keys\" is not a list of keyframes");
            var keyframes = new List<PoseKeyframe>();
            foreach (JsonElement key in keys.EnumerateArray()) keyframes.Add(ReadKeyframe(key));
            float length = root.TryGetProperty("length", out JsonElement l) ? HumanoidPose.ReadNumber(l, "\"length\"") : 0f;
            bool loop = true;
            if (root.TryGetProperty("loop", out JsonElement loopElement))
                loop = loopElement.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new FormatException("\"loop\" is not true or false"),
                };
            return new AnimationClip(name, MathF.Max(0f, length), loop, keyframes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"Pose clip file '{source}' skipped: {e.Message}");
            return null;
        }
    }

    private static PoseKeyframe ReadKeyframe(JsonElement key)
    {
        float time = HumanoidPose.ReadNumber(HumanoidPose.Required(key, "time"), "a keyframe's \"time\"");
        var pose = new HumanoidPose
        {
            BodyPosition = HumanoidPose.ReadVector(HumanoidPose.Required(key, "bodyPosition")),
            BodyRotation = HumanoidPose.ReadRotation(HumanoidPose.Required(key, "bodyRotation")),
        };
        JsonElement muscles = HumanoidPose.Required(key, "muscles");
        if (muscles.ValueKind != JsonValueKind.Object) throw new FormatException("a keyframe's \"muscles\" are not named values");
        foreach (JsonProperty muscle in muscles.EnumerateObject())
        {
            int index = MuscleTable.IndexOf(muscle.Name);
            if (index < 0) throw new FormatException($"there is no muscle named \"{muscle.Name}\"");
            pose.Muscles[index] = Math.Clamp(HumanoidPose.ReadNumber(muscle.Value, $"\"{muscle.Name}\""), -1f, 1f);
        }
        return new PoseKeyframe(MathF.Max(0f, time), pose);
    }

    private static IEnumerable<string> ReadManifest()
    {
        string? json = ReadResource(ManifestName);
        try
        {
            if (json is not null) return JsonSerializer.Deserialize<string[]>(json) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning($"The pose clip manifest cannot be read: {e.Message}");
            return [];
        }
        Log.Warning("The pose clip manifest is missing");
        return [];
    }

    private static string? ReadResource(string file)
    {
        using Stream? stream = typeof(PoseClipLibrary).Assembly.GetManifestResourceStream(ResourcePrefix + file);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
