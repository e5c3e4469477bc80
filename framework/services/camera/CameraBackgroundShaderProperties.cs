using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Uniform names of the camera background's gradient shader.</summary>
internal static class CameraBackgroundShaderProperties
{
    public const string FirstColor = "firstColor";
    public const string SecondColor = "secondColor";
    public const string GradientOffset = "gradientOffset";
    public const string QuadHeight = "quadHeight";
}
