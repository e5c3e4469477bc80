/*
 * Swaps the shared log sink for a list on construction and restores the old one on disposal, so
 * nested captures must be disposed innermost first.
 */
namespace Quorvel.Platform;

public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    internal LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Sink = _previous;
}
