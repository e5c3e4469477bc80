using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A character's mesh, shared by reference, deformed by its bones. <see cref="SharedMesh"/> is the
/// rest mesh; with <see cref="Bones"/>, their <see cref="BindPoses"/> (each bone's world-to-bone
/// matrix at rest, relative to this renderer) and one <see cref="BoneWeight"/> per vertex, the frame
/// runner deforms a copy of it once a frame before culling, and the renderer draws, and is bounded
/// by, that posed copy. Without a complete skin it draws the rest mesh. The skin is checked once
/// for each new set of arrays: to change bones, bind poses or weights, assign new arrays.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer, ISkinnedMeshRenderer
{
    private Mesh? _posed;
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Matrix4x4[] _skin = [];
    private (Mesh? Mesh, int Version, Transform[] Bones, Matrix4x4[] BindPoses, BoneWeight[] Weights) _checked;
    private bool _skinValid;

    public Mesh? SharedMesh { get; set; }

    public Transform[] Bones { get; set; } = [];

    public Matrix4x4[] BindPoses { get; set; } = [];

    public BoneWeight[] Weights { get; set; } = [];

    /// <summary>The rest mesh: extent queries that want the posed shape read <see cref="Renderer.LocalBounds"/>.</summary>
    IBoundedMesh? ISkinnedMeshRenderer.SharedMesh => IsAlive(SharedMesh) ? SharedMesh : null;

    public override Mesh? DrawnMesh
    {
        get
        {
            if (!IsAlive(SharedMesh)) return null;
            return _skinValid && IsAlive(_posed) && _checked.Mesh == SharedMesh ? _posed : SharedMesh;
        }
    }

    /// <summary>The posed mesh's box once deformed, else the rest mesh's.</summary>
    public override Bounds? LocalBounds => DrawnMesh?.Bounds;

    /// <summary>Poses the mesh copy from the bones as they stand now; allocates only when the skin or the rest mesh changed.</summary>
    public void Deform()
    {
        if (!CheckSkin()) return;
        Mesh rest = SharedMesh!;
        Matrix4x4 toLocal = Transform.WorldToLocalMatrix;
        for (int b = 0; b < _skin.Length; b++) _skin[b] = BindPoses[b] * Bones[b].LocalToWorldMatrix * toLocal;

        Vector3[] vertices = rest.Vertices, normals = rest.Normals;
        bool withNormals = normals.Length > 0;
        BoneWeight[] weights = Weights;
        for (int i = 0; i < vertices.Length; i++)
        {
            BoneWeight w = weights[i];
            Matrix4x4 m = _skin[w.Bone0] * w.Weight0;
            if (w.Weight1 != 0f) m += _skin[w.Bone1] * w.Weight1;
            if (w.Weight2 != 0f) m += _skin[w.Bone2] * w.Weight2;
            if (w.Weight3 != 0f) m += _skin[w.Bone3] * w.Weight3;
            _positions[i] = Vector3.Transform(vertices[i], m);
            if (withNormals) _normals[i] = Vec.Normalize(Vector3.TransformNormal(normals[i], m));
        }
        // Assigning the same arrays again refreshes the bounds and tells the backend to update its copy.
        _posed!.Vertices = _positions;
        if (withNormals) _posed.Normals = _normals;
    }

    /// <summary>A copy deforms by the copy's own bones into a posed mesh of its own; the rest mesh, bind poses and weights are shared.</summary>
    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = (SkinnedMeshRenderer)base.Clone(copy)!;
        c.Bones = Array.ConvertAll(Bones, bone => copy.Map(bone)!);
        c._posed = null;
        c._positions = c._normals = [];
        c._skin = [];
        c._checked = default;
        c._skinValid = false;
        return c;
    }

    protected internal override void OnDestroy() => Destroy(_posed);

    /// <summary>Checks the skin once after each change; a broken one is logged once and the rest mesh drawn.</summary>
    private bool CheckSkin()
    {
        Mesh? rest = IsAlive(SharedMesh) ? SharedMesh : null;
        if (rest is null) return false;
        if (_checked.Mesh == rest && _checked.Version == rest.Version && _checked.Bones == Bones
            && _checked.BindPoses == BindPoses && _checked.Weights == Weights)
            return _skinValid && BonesAlive();
        _checked = (rest, rest.Version, Bones, BindPoses, Weights);
        string? problem = SkinProblem(rest);
        _skinValid = problem is null;
        if (problem is not null)
        {
            if (Bones.Length > 0 || Weights.Length > 0) Log.Warning($"Skinned mesh '{Name}' draws its rest pose: {problem}");
            return false;
        }
        PreparePosedCopy(rest);
        return BonesAlive();
    }

    private string? SkinProblem(Mesh rest)
    {
        if (Bones.Length == 0) return "it has no bones";
        if (BindPoses.Length != Bones.Length) return $"{BindPoses.Length} bind poses for {Bones.Length} bones";
        if (Weights.Length != rest.VertexCount) return $"{Weights.Length} bone weights for {rest.VertexCount} vertices";
        foreach (var bone in Bones)
            if (bone is null) return "a bone is missing";
        foreach (var w in Weights)
        {
            if (!InRange(w.Bone0) || !InRange(w.Bone1) || !InRange(w.Bone2) || !InRange(w.Bone3)) return "a bone weight names a bone it does not have";
        }
        return null;
    }

    private bool InRange(int bone) => bone >= 0 && bone < Bones.Length;

    private bool BonesAlive()
    {
        foreach (var bone in Bones)
            if (bone.SceneObject.IsDestroyed) return false;
        return true;
    }

    private void PreparePosedCopy(Mesh rest)
    {
        if (!IsAlive(_posed)) _posed = new Mesh { Name = rest.Name + " (posed)" };
        Mesh posed = _posed!;
        posed.Clear();
        _positions = (Vector3[])rest.Vertices.Clone();
        _normals = (Vector3[])rest.Normals.Clone();
        _skin = new Matrix4x4[Bones.Length];
        posed.Vertices = _positions;
        posed.Normals = _normals;
        posed.Uv = rest.Uv;
        posed.Uv2 = rest.Uv2;
        posed.Colors = rest.Colors;
        for (int i = 0; i < rest.SubMeshCount; i++) posed.SetIndices(rest.GetIndices(i), rest.GetTopology(i), i);
    }
}
