namespace Quorvel.Platform;

/// <summary>
/// The proportions and colour of one mannequin. Lengths are fractions of the body's height, so one
/// body builds at any height: the head from chin to crown, the hip joints' height, the half-widths
/// between the shoulder and hip joints, the trunk's half-widths and half-depths at hips, waist and
/// chest, how far belly and buttocks stand out, the bust, and factors on the girth of the neck and limbs.
/// </summary>
public sealed record MannequinBody(
    string Name, Color Color, float Height,
    float HeadLength, float NeckLength, float LegLength, float ShoulderHalfWidth, float HipHalfWidth,
    float HipsWidth, float HipsDepth, float WaistWidth, float WaistDepth, float ChestWidth, float ChestDepth,
    float Belly, float Buttocks, float Bust, float NeckGirth, float ArmGirth, float LegGirth)
{
    public static readonly MannequinBody Man = new("Man", new Color(0.32f, 0.52f, 0.86f), 1.78f,
        0.13f, 0.052f, 0.5f, 0.112f, 0.054f, 0.096f, 0.064f, 0.08f, 0.057f, 0.1f, 0.066f,
        0f, 0.008f, 0f, 1f, 1f, 1f);

    public static readonly MannequinBody Woman = new("Woman", new Color(0.88f, 0.42f, 0.5f), 1.66f,
        0.134f, 0.055f, 0.505f, 0.097f, 0.06f, 0.104f, 0.068f, 0.068f, 0.05f, 0.086f, 0.058f,
        0f, 0.014f, 0.032f, 0.84f, 0.86f, 0.95f);

    public static readonly MannequinBody Child = new("Child", new Color(0.38f, 0.74f, 0.36f), 1.2f,
        0.185f, 0.038f, 0.44f, 0.09f, 0.05f, 0.082f, 0.06f, 0.078f, 0.06f, 0.083f, 0.06f,
        0.006f, 0.004f, 0f, 0.9f, 0.95f, 0.95f);

    public static readonly MannequinBody Heavy = new("Heavy", new Color(0.92f, 0.68f, 0.26f), 1.76f,
        0.128f, 0.042f, 0.49f, 0.122f, 0.068f, 0.116f, 0.086f, 0.118f, 0.1f, 0.113f, 0.086f,
        0.036f, 0.01f, 0.014f, 1.15f, 1.3f, 1.32f);

    /// <summary>Every body, in the order the viewer lists them.</summary>
    public static readonly IReadOnlyList<MannequinBody> All = [Man, Woman, Child, Heavy];
}
