using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// One named value of a material. Colours, floats, ints and vectors live in <see cref="Vector"/>
/// (a float or int in X), so a property is a plain value and setting it again allocates nothing.
/// </summary>
public readonly record struct MaterialProperty(MaterialPropertyKind Kind, Vector4 Vector, Matrix4x4 Matrix, Texture2D? Texture)
{
    public int IntValue => (int)Vector.X;
    public float FloatValue => Vector.X;
    public Color ColorValue => new(Vector.X, Vector.Y, Vector.Z, Vector.W);
}
