using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// Running choice of the candidate whose projection lies nearest a screen point; the earlier candidate
/// keeps a tie. A point behind the camera projects mirrored, so it competes only while no candidate in
/// front of the camera has been offered.
/// </summary>
internal struct NearestOnScreen<T>
{
    private readonly Vector2 _target;
    private float _bestInFront;
    private float _bestAny;
    private T? _inFront;
    private T? _any;
    private bool _hasInFront;

    public NearestOnScreen(Vector2 target)
    {
        _target = target;
        _bestInFront = float.MaxValue;
        _bestAny = float.MaxValue;
    }

    /// <summary>The nearest candidate in front of the camera, or else the nearest of all; default when none was offered.</summary>
    public readonly T? Best => _hasInFront ? _inFront : _any;

    /// <summary>Offers a candidate by its screen projection (pixels, z = depth along the camera's forward).</summary>
    public void Offer(Vector3 screen, T candidate)
    {
        float dx = screen.X - _target.X, dy = screen.Y - _target.Y;
        float distanceSq = dx * dx + dy * dy;
        if (distanceSq < _bestAny)
        {
            _bestAny = distanceSq;
            _any = candidate;
        }
        if (screen.Z > 0f && distanceSq < _bestInFront)
        {
            _bestInFront = distanceSq;
            _inFront = candidate;
            _hasInFront = true;
        }
    }
}
