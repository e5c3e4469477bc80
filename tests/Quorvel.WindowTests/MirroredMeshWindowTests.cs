using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// A mesh whose transform mirrors it (an odd number of negative scale factors) turns its winding over: it is
/// still drawn with the faces turned towards the camera, lit on its outside, and it still casts its shadow.
/// </summary>
[Collection(WindowCollection.Name)]
public class MirroredMeshWindowTests
{
    private const int Width = 640, Height = 480;
    private static readonly Color Background = new(0.1f, 0.1f, 0.12f);
    private static readonly Color PlusX = new(1f, 0f, 0f), MinusX = new(0f, 1f, 0f);

    /// <summary>Unlit, in the mesh's vertex colours.</summary>
    private static readonly Shader Flat = new("test/vertex colours", ShaderTests.VertexSource, """
        #version 330
        in vec4 tint;
        out vec4 finalColor;
        void main() { finalColor = vec4(tint.rgb, 1.0); }
        """);

    public static TheoryData<bool, Vector3> Mirrors => new()
    {
        { true, new Vector3(-1, 1, 1) },
        { true, new Vector3(-1, -1, -1) },
        { false, new Vector3(-1, 1, 1) },
        { false, new Vector3(-1, -1, -1) },
    };

    /// <summary>
    /// Two cubes side by side, the right one mirrored through its centre. At the middle of the plain cube's +X
    /// face its +X colour shows; at the same place on the mirrored one its −X face, turned to +X, shows its own
    /// colour as brightly, where a wrong cull would show the far inside face, dark and in the +X colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mirrors))]
    public void AMirroredCubeShowsTheFaceTurnedTowardsTheCameraAsBrightAsAPlainOne(bool lit, Vector3 scale)
    {
        Camera camera = null!;
        Vector3 plain = new(-1.2f, 0, 0), mirrored = new(1.2f, 0, 0);
        string name = $"mirrored-cube-{(lit ? "lit" : "flat")}-{scale.X:0}{scale.Y:0}{scale.Z:0}";
        ScreenImage image = WindowHost.RenderFrames(name, Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(3f, 1.5f, -4f));
            camera.Transform.Forward = -camera.Transform.Position;
            TestScene.AddLight(new Vector3(-1f, -0.5f, 0.6f)).ShadowStrength = 0f;
            Shader.Register(Flat);
            var material = new Material(lit ? null : Flat);
            TestScene.AddMesh("plain", ColouredCube(), plain, material);
            TestScene.AddMesh("mirrored", ColouredCube(), mirrored, material, scale: scale);
        });

        Color plainSide = PixelAt(image, camera, plain + new Vector3(0.5f, 0, 0));
        Assert.True(plainSide.R > 0.5f && plainSide.G < 0.05f, $"the plain cube's +X face, lit: {plainSide}");
        Vector2 spot = Screen(camera, mirrored + new Vector3(0.5f, 0, 0));
        PixelAssert.Is(new Color(0f, plainSide.R, 0f), image, spot.X, spot.Y, $"the mirrored cube's -X face where the plain one shows +X (plain: {plainSide})", 0.03f);
    }

    /// <summary>
    /// A one-sided square facing the light above the ground: mirrored in X or in Z it still faces the light, so
    /// its shadow falls where the plain one's does, as dark.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    public void AMirroredOneSidedCasterStillShadowsTheGround(float scaleX, float scaleZ)
    {
        Camera camera = null!;
        var ground = new Color(0.8f, 0.8f, 0.8f);
        ScreenImage image = WindowHost.RenderFrames($"mirrored-caster-{scaleX:0}{scaleZ:0}", Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 5, -6));
            camera.Transform.Forward = -camera.Transform.Position;
            TestScene.AddLight(Vector3.Normalize(new Vector3(1f, -1.2f, 0f))).ShadowStrength = 1f;
            TestScene.AddBox("ground", new Vector3(0, -0.05f, 0), ground, scale: new Vector3(8, 0.1f, 8));
            TestScene.AddMesh("square", UpwardSquare(), new Vector3(0, 1, 0), new Material((Shader?)null), scale: new Vector3(scaleX, 1, scaleZ));
        });

        // The light falls 1.2 down for 1 across: the square 1 above the ground shadows x from 0.33 to 1.33,
        // and the camera sees that ground past the square's edge.
        Color open = PixelAt(image, camera, new Vector3(-1.5f, 0, 0));
        Color shadowed = PixelAt(image, camera, new Vector3(1.1f, 0, 0));
        Assert.True(open.R > 0.5f, $"the open ground is lit: {open}");
        Assert.True(MathF.Abs(shadowed.R - 0.35f * ground.R) < 0.03f, $"the ground in the square's shadow is as dark as no light leaves it: {shadowed} (open {open})");
    }

    private static Vector2 Screen(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY();

    private static Color PixelAt(ScreenImage image, Camera camera, Vector3 world)
    {
        Vector2 s = Screen(camera, world);
        return image.GetPixel((int)s.X, (int)s.Y);
    }

    /// <summary>The unit cube with a colour of its own on each face (+X red, −X green, the others mixed) and outward normals.</summary>
    private static Mesh ColouredCube()
    {
        Mesh cube = CubeMesh.UnitCube();
        Color[] faces = [PlusX, MinusX, new(0f, 0f, 1f), new(1f, 1f, 0f), new(1f, 0f, 1f), new(0f, 1f, 1f)];
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        // Four corners a face, in the face order above.
        cube.Colors = Enumerable.Range(0, cube.VertexCount).Select(i => faces[i / 4]).ToArray();
        cube.Normals = Enumerable.Range(0, cube.VertexCount).Select(i => normals[i / 4]).ToArray();
        return cube;
    }

    /// <summary>A square of side 1 in the XZ plane, its one face up.</summary>
    private static Mesh UpwardSquare()
    {
        var mesh = new Mesh
        {
            Vertices = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        };
        // Seen from above (looking down -Y, Z forward up the screen, X right), 0 1 2 runs clockwise: a front face.
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateBounds();
        return mesh;
    }
}
