namespace Quorvel.Viewer;

/// <summary>One stored humanoid pose: the JSON text of the engine's pose record (body position, body rotation, muscles).</summary>
public sealed class PoseScriptable
{
    public string Pose { get; set; } = "";
}
