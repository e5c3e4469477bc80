namespace Quorvel.WindowTests.Support;

/// <summary>Every window test belongs here: one window at a time, never in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
