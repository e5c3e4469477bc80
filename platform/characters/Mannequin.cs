using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Builds a procedural human figure: a root object (named after the body, with the
/// <see cref="Animator"/> and its clips) holding the skeleton under "Hips" and the skinned mesh
/// on "Body". The skeleton rests with every bone unturned, so each bone's rest frame is the body's
/// own: X to its right, Y up, Z forward. The figure serves as a template: each copy
/// (<see cref="SceneObject.Instantiate"/>) is a character of its own, its animator and skin on its own bones.
/// </summary>
public static class Mannequin
{
    public const string BodyObjectName = "Body";

    /// <summary>Builds <paramref name="body"/> at its own height.</summary>
    public static SceneObject Build(MannequinBody body) => Build(body, body.Height);

    /// <summary>Builds <paramref name="body"/> standing <paramref name="height"/> units tall at the origin, playing the pose clips; a height that is not a positive number is logged and the body's own used.</summary>
    public static SceneObject Build(MannequinBody body, float height)
    {
        if (!(height > 1e-3f && float.IsFinite(height)))
        {
            Log.Warning($"Mannequin '{body.Name}' cannot be {height} units tall; built {body.Height} tall");
            height = body.Height;
        }
        var layout = new MannequinLayout(body);
        var root = new SceneObject(body.Name);

        var bones = new Transform[HumanoidAvatar.BoneCount];
        var map = new Dictionary<HumanoidBone, Transform>();
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = (HumanoidBone)i;
            var o = new SceneObject(bone.ToString());
            HumanoidBone? parent = MannequinLayout.Parent(bone);
            o.Transform.SetParent(parent is { } p ? bones[(int)p] : root.Transform, false);
            Vector3 from = parent is { } q ? layout.Joint(q) : Vector3.Zero;
            o.Transform.LocalPosition = (layout.Joint(bone) - from) * height;
            bones[i] = o.Transform;
            map[bone] = o.Transform;
        }

        var skin = new SceneObject(BodyObjectName);
        skin.Transform.SetParent(root.Transform, false);
        Mesh mesh = BuildMesh(layout, height, out BoneWeight[] weights);
        var bindPoses = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++) bindPoses[i] = Mat.Inverse(bones[i].LocalToWorldMatrix);
        skin.AddComponent(new SkinnedMeshRenderer
        {
            SharedMesh = mesh,
            SharedMaterial = new Material((Shader?)null) { Name = body.Name, Color = body.Color },
            Bones = bones,
            BindPoses = bindPoses,
            Weights = weights,
        });

        var animator = new Animator { Avatar = new HumanoidAvatar(root.Transform, map) };
        animator.Clips.AddRange(PoseClipLibrary.LoadBuiltIn());
        root.AddComponent(animator);
        return root;
    }

    /// <summary>The body's rest mesh at <paramref name="height"/>, with one bone weight per vertex (bones in <see cref="HumanoidBone"/> order).</summary>
    internal static Mesh BuildMesh(MannequinLayout layout, float height, out BoneWeight[] weights)
    {
        var builder = new SkinnedRingMesh();
        MannequinShape.AddTo(builder, layout);
        Mesh mesh = builder.ToMesh(layout.Body.Name, out weights);
        Vector3[] vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] *= height;
        mesh.Vertices = vertices;
        return mesh;
    }

    /// <summary>A picture of the body standing, drawn in code: its lit front view on a clear background.</summary>
    public static Texture2D Thumbnail(MannequinBody body, int size = 128)
    {
        Mesh mesh = BuildMesh(new MannequinLayout(body), 1f, out _);
        Texture2D picture = SilhouetteThumbnail.Draw(mesh, body.Color, Math.Max(8, size));
        picture.Name = body.Name;
        EngineObject.DestroyImmediate(mesh);
        return picture;
    }
}
