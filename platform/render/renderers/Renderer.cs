using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A component that draws something with a material. The frame runner tests it against each
/// camera's frustum and culling mask; <see cref="IsVisible"/> tells whether a camera saw it in the
/// last frame that was rendered.
/// </summary>
public abstract class Renderer : Component
{
    private int _seenInFrame = -1;
    private bool _visible;

    public Material? SharedMaterial { get; set; }

    /// <summary>Seen by at least one camera in the last render phase that finished.</summary>
    public bool IsVisible => _visible && IsActiveAndEnabled;

    /// <summary>Model-space box of what this renderer draws; none when it draws nothing.</summary>
    public abstract Bounds? LocalBounds { get; }

    /// <summary>The mesh drawn as opaque geometry, or none.</summary>
    public virtual Mesh? DrawnMesh => null;

    /// <summary>World-space axis-aligned box around <see cref="LocalBounds"/>.</summary>
    public Bounds? WorldBounds
    {
        get
        {
            if (LocalBounds is not { } local) return null;
            Matrix4x4 m = Transform.LocalToWorldMatrix;
            Vector3 c = Vector3.Transform(local.Center, m);
            Vector3 e = local.Extents;
            // Extents of a transformed box: each world axis sums the absolute contributions of the local axes.
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(c, extents * 2f);
        }
    }

    /// <summary>A copy shares the material and mesh; no camera has seen it yet.</summary>
    protected internal override Component? Clone(TemplateCopy copy)
    {
        var r = (Renderer)CopyFields();
        r._seenInFrame = -1;
        r._visible = false;
        return r;
    }

    internal void MarkSeen(int frame) => _seenInFrame = frame;

    internal bool WasSeenIn(int frame) => _seenInFrame == frame;

    internal void SettleVisibility(int frame) => _visible = _seenInFrame == frame;
}
