/*
 * Serves fixed colours and one opacity from getters that hold no state, so no caller can alter a
 * default. Byte entries go through ColorUtil.FromBytes, which scales 0–255 channels to 0–1; the
 * others pass 0–1 floats straight to Color.
 */
namespace Quorvel.Core;

/// <summary>The framework's default colours; each call returns a fresh value.</summary>
public static class DefaultGizmoColors
{
    public static Color XAxisColor => ColorUtil.FromBytes(219, 62, 29, 255);
    public static Color YAxisColor => ColorUtil.FromBytes(154, 243, 72, 255);
    public static Color ZAxisColor => ColorUtil.FromBytes(58, 122, 248, 255);
    /// <summary>
    /// Alpha 102 scales to 102/255 = 0.4, so the lines are translucent.
    /// </summary>
    public static Color GridLineColor => ColorUtil.FromBytes(128, 128, 128, 102);
    public static Color HoveredColor => ColorUtil.FromBytes(246, 242, 50, 255);
    public static Color CenterCapColor => ColorUtil.FromBytes(204, 204, 204, 255);
    public static float PlaneSliderAlpha => 0.3f;
    public static Color CameraBgFirstColor => ColorUtil.FromBytes(71, 71, 71, 255);
    public static Color CameraBgSecondColor => new(0f, 0f, 0f, 1f);
    public static Color RotationArcFillColor => new(0.5f, 0.5f, 0.5f, 0.1f);
    public static Color RotationArcBorderColor => new(0.8f, 0.8f, 0.8f, 0.8f);
}
