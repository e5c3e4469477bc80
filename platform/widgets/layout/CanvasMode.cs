namespace Quorvel.Platform;

/// <summary>Where a <see cref="Canvas"/> draws.</summary>
public enum CanvasMode
{
    /// <summary>Over the whole window in the GUI pass, under the immediate GUI.</summary>
    Overlay,

    /// <summary>In its camera's viewport, over that camera's scene.</summary>
    Camera,

    /// <summary>In its camera's viewport, behind the scene (a photo backdrop); it never takes the pointer.</summary>
    CameraBackground,
}
