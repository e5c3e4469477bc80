namespace Quorvel.Bench;

/// <summary>One finger the bench places (or lifts, with none) between frames.</summary>
internal sealed class BenchFinger : IInputSource
{
    public Vector2? Position { get; set; }

    public void Poll(RawInput state)
    {
        state.Touches.Clear();
        if (Position is { } position) state.Touches.Add(new RawTouch(0, position));
    }
}
