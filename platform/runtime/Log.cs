namespace Quorvel.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>One sink for every log line; tests swap it to capture lines.</summary>
public static class Log
{
    private static Action<LogLevel, string> _sink = WriteToConsole;

    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? WriteToConsole;
    }

    public static void Info(string message) => _sink(LogLevel.Info, message);
    public static void Warning(string message) => _sink(LogLevel.Warning, message);
    public static void Error(string message) => _sink(LogLevel.Error, message);

    /// <summary>Captures lines into a list until disposed, then restores the previous sink.</summary>
    public static LogCapture Capture() => new();

    private static void WriteToConsole(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{level}] {message}");
    }
}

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
