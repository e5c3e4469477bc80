namespace Quorvel.Platform.Tests.Rendering;

/// <summary>A fresh engine whose drawing goes to a recording backend, for tests that step frames and read what they drew.</summary>
public abstract class RecordedFrames
{
    protected RecordedFrames()
    {
        Engine.Reset();
        Draw.Backend = Backend;
    }

    protected RecordingDrawBackend Backend { get; } = new();
}
