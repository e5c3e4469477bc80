/*
 * Choices for Camera.ClearMode; Color is both the zero value and a camera's initial setting.
 */
namespace Quorvel.Platform;

public enum CameraClearMode { Color, DepthOnly, Nothing }
