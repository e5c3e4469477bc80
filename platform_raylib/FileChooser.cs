using System.ComponentModel;
using System.Diagnostics;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The desktop's file chooser program, open for one picture: started as a process of its own with its
/// arguments as a list (no shell sees the title or the folder), read when it exits, ended when the
/// pick is answered some other way. Its answer is the path it prints; nothing printed or a failing
/// exit is a cancel. A failing exit that said why on the error stream gets a log line with its words,
/// so a chooser that cannot show itself is not mistaken for a person cancelling.
/// </summary>
internal sealed class FileChooser
{
    /// <summary>The programs looked for on PATH, in this order.</summary>
    public static readonly string[] Programs = ["zenity", "kdialog"];

    private static readonly string[] Patterns = ["*.png", "*.PNG", "*.jpg", "*.JPG", "*.jpeg", "*.JPEG"];

    private const int KeptErrorChars = 2000;

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly System.Text.StringBuilder _errors = new();

    private FileChooser(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        // A chooser left open would outlive the window that asked for it.
        AppDomain.CurrentDomain.ProcessExit += EndAtExit;
    }

    /// <summary>The first chooser program on <c>PATH</c> (read through <paramref name="environment"/>), or none.</summary>
    public static string? Find(Func<string, string?> environment)
    {
        string[] folders = (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (string program in Programs)
        foreach (string folder in folders)
        {
            string candidate = Path.Combine(folder, program);
            if (Path.IsPathRooted(candidate) && File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Opens <paramref name="program"/> asking for one PNG or JPEG picture, starting in <paramref name="folder"/>; none, with an error line, when it cannot start.</summary>
    public static FileChooser? Start(string program, string title, string folder, string filterName)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in Arguments(Path.GetFileName(program), title, folder, filterName)) start.ArgumentList.Add(argument);
        try
        {
            Process process = Process.Start(start) ?? throw new Win32Exception("no process was started");
            var chooser = new FileChooser(process);
            // Read as it comes, so the pipe never fills and stalls it; the start is kept for the log.
            process.ErrorDataReceived += (_, line) => chooser.KeepError(line.Data);
            process.BeginErrorReadLine();
            return chooser;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Cannot start the file chooser {program}: {e.Message}");
            return null;
        }
    }

    /// <summary>Each program's own way to ask for one file of the picture filter.</summary>
    internal static IReadOnlyList<string> Arguments(string program, string title, string folder, string filterName)
    {
        string startIn = folder.EndsWith('/') ? folder : folder + "/";
        string patterns = string.Join(' ', Patterns);
        return program == "kdialog"
            ? ["--title", title, "--getopenfilename", startIn, $"{patterns}|{filterName}"]
            : ["--file-selection", $"--title={title}", $"--filename={startIn}", $"--file-filter={filterName} | {patterns}"];
    }

    /// <summary>True once the chooser has exited: the chosen path, or none when the user cancelled.</summary>
    public bool TryGetAnswer(out string? path)
    {
        path = null;
        if (!_process.HasExited || !_output.IsCompleted) return false;
        string printed = _output.Result.TrimEnd('\n', '\r');
        if (_process.ExitCode == 0 && printed.Length > 0) path = printed;
        // Waiting again lets the last error lines come in; it has exited, so this returns at once.
        else if (_process.ExitCode != 0 && _process.WaitForExit(1000) && Errors() is { Length: > 0 } errors)
            Log.Warning($"The file chooser ended with code {_process.ExitCode}: {errors}");
        Forget();
        return true;
    }

    private void KeepError(string? line)
    {
        if (line is null) return;
        lock (_errors)
            if (_errors.Length < KeptErrorChars) _errors.Append(_errors.Length > 0 ? " " : "").Append(line.Trim());
    }

    private string Errors()
    {
        lock (_errors) return _errors.ToString().Trim();
    }

    /// <summary>Closes the chooser when it is still open (the pick was answered or cancelled in the window).</summary>
    public void End()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It exited meanwhile: nothing is left to end.
        }
        Forget();
    }

    private void EndAtExit(object? sender, EventArgs e) => End();

    private void Forget()
    {
        AppDomain.CurrentDomain.ProcessExit -= EndAtExit;
        _process.Dispose();
    }
}
