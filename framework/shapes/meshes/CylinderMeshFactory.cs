namespace Quorvel.Shapes;

/// <summary>
/// Cylinders and cones standing on the XZ plane from y = 0 to the height, with optional flat caps
/// made of concentric rings. Never rejects: counts and sizes are repaired.
/// </summary>
public static class CylinderMeshFactory
{
    public static Mesh CreateCylinder(
        float bottomRadius, float topRadius, float height,
        int slices, int stacks, int bottomCapRings, int topCapRings, Color color)
    {
        slices = Math.Max(slices, 3);
        stacks = Math.Max(stacks, 1);
        // A cone's zero top radius becomes a tiny ring, so the side never collapses to one point.
        float rb = MathF.Max(bottomRadius, MeshAssembly.MinSize);
        float rt = MathF.Max(topRadius, MeshAssembly.MinSize);
        float h = MathF.Max(height, MeshAssembly.MinSize);

        var builder = new RingBuilder(slices);
        for (int i = 0; i <= stacks; i++)
        {
            float y = i * h / stacks;
            builder.AddRing(rb + (rt - rb) * Math.Clamp(y / h, 0f, 1f), y, normal: null);
        }
        builder.JoinRings(0, stacks, facesDown: false);

        if (bottomCapRings >= 1) AddCap(builder, rb, 0f, bottomCapRings, -Vector3.UnitY, facesDown: true);
        if (topCapRings >= 1) AddCap(builder, rt, h, topCapRings, Vector3.UnitY, facesDown: false);
        return builder.Build(color);
    }

    // Rings from the rim inward to radius 0, so the innermost ring's vertices meet at the cap centre.
    private static void AddCap(RingBuilder builder, float radius, float y, int rings, Vector3 normal, bool facesDown)
    {
        int first = builder.RingCount;
        for (int k = 0; k <= rings; k++) builder.AddRing(radius * (1f - (float)k / rings), y, normal);
        builder.JoinRings(first, rings, facesDown);
    }
}
