namespace Quorvel.Platform;

/// <summary>The values a sky-and-ground material is drawn with, read from its properties.</summary>
public readonly record struct SkyLook(Color Zenith, Color Horizon, Color Ground, float HorizonSharpness, float Exposure);
