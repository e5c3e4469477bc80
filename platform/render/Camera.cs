using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A camera looking along its object's +Z. Screen positions are pixels from the bottom left of the
/// screen; the viewport rect is normalised and the pixel rect follows the screen size.
/// </summary>
public sealed class Camera : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    private float _aspectOverride;

    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public Rect Rect { get; set; } = new(0, 0, 1, 1);
    public float Depth { get; set; }
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Color;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of the pixel rect, unless set explicitly (0 restores that).</summary>
    public float Aspect
    {
        get
        {
            if (_aspectOverride > 0f) return _aspectOverride;
            Rect p = PixelRect;
            return p.Height > 0f ? p.Width / p.Height : 1f;
        }
        set => _aspectOverride = MathF.Max(0f, value);
    }

    public Rect PixelRect
    {
        get => new(Rect.X * Screen.Width, Rect.Y * Screen.Height, Rect.Width * Screen.Width, Rect.Height * Screen.Height);
        set => Rect = new Rect(value.X / Screen.Width, value.Y / Screen.Height, value.Width / Screen.Width, value.Height / Screen.Height);
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>World to camera space in the engine's frame: camera at the origin looking along +Z.</summary>
    public Matrix4x4 WorldToCameraLocal => Mat.Inverse(CameraLocalToWorld);

    /// <summary>View matrix: world to a right-handed eye space looking down −Z (Z mirrored), as projections expect.</summary>
    public Matrix4x4 ViewMatrix => WorldToCameraLocal * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>Projection of the view matrix's eye space into clip space with NDC depth in [−1, 1] (row-vector form).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.Orthographic(OrthographicSize * Aspect, OrthographicSize, NearClipPlane, FarClipPlane)
        : Projection.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Screen pixels of a world point; z is its depth along the camera's forward (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => new ScreenProjector(this).Project(world);

    /// <summary>The projection as it stands now, for projecting many points at the cost of one matrix product each.</summary>
    public ScreenProjector GetScreenProjector() => new(this);

    /// <summary>The world point under the screen point, at depth <c>screen.Z</c> along the forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect p = PixelRect;
        float nx = p.Width > 0f ? (screen.X - p.X) / p.Width * 2f - 1f : 0f;
        float ny = p.Height > 0f ? (screen.Y - p.Y) / p.Height * 2f - 1f : 0f;
        Vector3 local = NdcToLocal(nx, ny, screen.Z);
        return Vector3.Transform(local, CameraLocalToWorld);
    }

    /// <summary>Ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        Vector3 origin = ScreenToWorldPoint(screen with { Z = NearClipPlane });
        if (Orthographic) return new Ray(origin, Transform.Forward);
        Vector3 far = ScreenToWorldPoint(screen with { Z = NearClipPlane + 1f });
        return new Ray(origin, far - origin);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect p = PixelRect;
        return new Vector3(p.Width > 0 ? (screen.X - p.X) / p.Width : 0f, p.Height > 0 ? (screen.Y - p.Y) / p.Height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect p = PixelRect;
        return new Vector3(p.X + viewport.X * p.Width, p.Y + viewport.Y * p.Height, viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Ray ViewportPointToRay(Vector3 viewport) => ScreenPointToRay(ViewportToScreenPoint(viewport));

    /// <summary>Writes the six inward frustum planes (left, right, bottom, top, near, far) in world space.</summary>
    public void GetFrustumPlanes(Span<Plane> planes) => Frustum.PlanesFromMatrix(ViewProjectionMatrix, planes);

    /// <summary>The camera's placement without its object's scale: camera space to world.</summary>
    private Matrix4x4 CameraLocalToWorld => Mat.TRS(Transform.Position, Transform.Rotation, Vector3.One);

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Vec.Deg2Rad);

    private Vector3 NdcToLocal(float nx, float ny, float depth)
    {
        float halfH = Orthographic ? OrthographicSize : depth * TanHalfFov;
        return new Vector3(nx * halfH * Aspect, ny * halfH, depth);
    }
}
