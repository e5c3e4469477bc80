namespace Quorvel.Viewer;

/// <summary>Turns its object about the world's up axis.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void OnUpdate() => Transform.RotateAroundWorldAxis(Vector3.UnitY, DegreesPerSecond * Engine.Time.DeltaTime);
}
