namespace Quorvel.Core;

/// <summary>Running minimum over candidate hit distances of a solid's faces, so no list of distances is built.</summary>
internal struct NearestHit
{
    private bool _found;
    private float _distance;

    public void Offer(float distance)
    {
        if (!_found || distance < _distance) _distance = distance;
        _found = true;
    }

    /// <summary>Writes the nearest offered distance, or 0 when nothing was offered.</summary>
    public readonly bool Report(out float distance)
    {
        distance = _found ? _distance : 0f;
        return _found;
    }
}
