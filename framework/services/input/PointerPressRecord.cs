using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>One remembered pointer press; the device refreshes its offset every frame.</summary>
public sealed class PointerPressRecord
{
    public PointerPressRecord(int id, Vector3 position)
    {
        Id = id;
        Position = position;
    }

    /// <summary>The slot index the record occupies.</summary>
    public int Id { get; }

    /// <summary>Pointer position when the record was made.</summary>
    public Vector3 Position { get; }

    /// <summary>Current pointer position minus <see cref="Position"/>.</summary>
    public Vector3 Offset { get; internal set; }
}
