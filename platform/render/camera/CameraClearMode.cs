namespace Quorvel.Platform;

/// <summary>
/// What a camera does to its viewport before drawing. <see cref="Sky"/> clears to the background
/// colour and then draws <see cref="RenderSettings.SkyMaterial"/> over the whole viewport.
/// </summary>
public enum CameraClearMode { Color, DepthOnly, Nothing, Sky }
