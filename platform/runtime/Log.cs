namespace Quorvel.Platform;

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
