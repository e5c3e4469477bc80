using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The transform of a gizmo and of each of its handle parts, apart from the scene's transforms. It holds
/// a 3D state (world and local position and rotation) and a screen-space 2D state (pixels, degrees about
/// the screen normal) over one shared hierarchy. Every change is pushed down to the children at once and
/// announced through <see cref="Changed"/>, deepest descendants first.
/// </summary>
public sealed partial class GizmoTransform
{
    private const int ChildCapacity = 10;

    // Below these a setter is a repeat of the current placement: handles re-place their parts every
    // frame, and a repeat must not cascade into the children and their notifications.
    private const float SamePositionSqrEps = 1e-10f;
    private const float SameEulerSqrEps = 1e-10f;

    // A rotation this short has no direction; storing it would turn the local rules' inverse into NaN.
    private const float MinRotationLength = 1e-5f;

    private readonly Vector3[] _axes3D = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    private readonly Vector2[] _axes2D = [Vector2.UnitX, Vector2.UnitY];
    private readonly List<GizmoTransform> _children = new(ChildCapacity);

    private GizmoTransform? _parent;

    private Vector3 _position3D;
    private Vector3 _localPosition3D;
    private Quaternion _rotation3D = Quaternion.Identity;
    private Quaternion _localRotation3D = Quaternion.Identity;

    private Vector2 _position2D;
    private Vector2 _localPosition2D;
    private float _rotation2D;
    private float _localRotation2D;
    private Quaternion _rotation2DQuat = Quaternion.Identity;
    private Quaternion _localRotation2DQuat = Quaternion.Identity;

    // Set while a notification of that kind is raised, so a handler cannot re-enter the same state.
    private bool _isBusy3D;
    private bool _isBusy2D;

    /// <summary>Raised after every change, with what changed; subscribers run in subscription order.</summary>
    public event GizmoTransformChangedHandler? Changed;

    public GizmoTransform? Parent => _parent;

    /// <summary>The children in the order they were attached.</summary>
    public IReadOnlyList<GizmoTransform> Children => _children;

    public Vector3 Position3D => _position3D;
    public Vector3 LocalPosition3D => _localPosition3D;
    public Quaternion Rotation3D => _rotation3D;
    public Quaternion LocalRotation3D => _localRotation3D;

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position2D => _position2D;
    public Vector2 LocalPosition2D => _localPosition2D;

    /// <summary>Degrees about the screen normal.</summary>
    public float Rotation2D => _rotation2D;
    public float LocalRotation2D => _localRotation2D;
    public Quaternion Rotation2DQuat => _rotation2DQuat;
    public Quaternion LocalRotation2DQuat => _localRotation2DQuat;

    /// <summary>Right, up and look of <see cref="Rotation3D"/>, unit length.</summary>
    public IReadOnlyList<Vector3> Axes3D => _axes3D;

    /// <summary>Right and up of <see cref="Rotation2DQuat"/> on the screen.</summary>
    public IReadOnlyList<Vector2> Axes2D => _axes2D;

    public Vector3 Right3D => _axes3D[0];
    public Vector3 Up3D => _axes3D[1];
    public Vector3 Look3D => _axes3D[2];
    public Vector2 Right2D => _axes2D[0];
    public Vector2 Up2D => _axes2D[1];

    internal bool IsBusy3D => _isBusy3D;
    internal bool IsBusy2D => _isBusy2D;

    public void AddChangedHandler(GizmoTransformChangedHandler handler) => Changed += handler;

    /// <summary>Axis 0..2, negated for a negative sign.</summary>
    public Vector3 GetAxis3D(int index, AxisSign sign) => sign == AxisSign.Negative ? -_axes3D[index] : _axes3D[index];

    public Vector3 GetAxis3D(AxisDescriptor axis) => GetAxis3D(axis.AxisIndex, axis.Sign);

    /// <summary>Axis 0..1, negated for a negative sign.</summary>
    public Vector2 GetAxis2D(int index, AxisSign sign) => sign == AxisSign.Negative ? -_axes2D[index] : _axes2D[index];

    public Vector2 GetAxis2D(AxisDescriptor axis) => GetAxis2D(axis.AxisIndex, axis.Sign);

    /// <summary>The quadrant of the plane whose two axis directions point toward the camera.</summary>
    public PlaneQuadrant GetCameraFacingQuadrant(PlaneId plane, Camera camera)
    {
        AxisSign first = FacingSign(camera, PlaneDescriptorTables.GetFirstAxisIndex(plane));
        AxisSign second = FacingSign(camera, PlaneDescriptorTables.GetSecondAxisIndex(plane));
        return PlaneDescriptorTables.GetQuadrant(plane, first, second);
    }

    /// <summary>
    /// The plane through <see cref="Position3D"/> spanned by the plane's two signed axes in that quadrant,
    /// normal = first × second; parallel axes give the zero normal.
    /// </summary>
    public Plane GetPlane3D(PlaneId plane, PlaneQuadrant quadrant)
    {
        Vector3 first = GetAxis3D(PlaneDescriptorTables.GetFirstAxisIndex(plane), PlaneDescriptorTables.GetFirstAxisSign(plane, quadrant));
        Vector3 second = GetAxis3D(PlaneDescriptorTables.GetSecondAxisIndex(plane), PlaneDescriptorTables.GetSecondAxisSign(plane, quadrant));
        return new Plane(Vec.Normalize(Vector3.Cross(first, second)), _position3D);
    }

    private AxisSign FacingSign(Camera camera, int axisIndex) =>
        CameraUtil.IsFacingCamera(camera, _position3D, _axes3D[axisIndex]) ? AxisSign.Positive : AxisSign.Negative;

    private void Raise(GizmoTransformChangeType type, GizmoDimension dimension)
    {
        ref bool busy = ref dimension == GizmoDimension.Dim3D ? ref _isBusy3D : ref _isBusy2D;
        bool wasBusy = busy;
        busy = true;
        try
        {
            Changed?.Invoke(this, new GizmoTransformChangeData(type, dimension));
        }
        finally
        {
            busy = wasBusy;
        }
    }
}
