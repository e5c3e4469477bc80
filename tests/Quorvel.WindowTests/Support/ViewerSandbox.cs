using System.Diagnostics;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>
/// The folders of one viewer process a test starts, all in a fresh temporary folder removed afterwards:
/// its HOME, its XDG base folders and its data folder. <see cref="AssertKeptAway"/> refuses to start a
/// viewer that could still write into the real user's folders, so a test that overrides them wrongly fails.
/// </summary>
public sealed class ViewerSandbox : IDisposable
{
    /// <summary>The variables that lead to the user's own folders; each is set to a folder of the sandbox.</summary>
    public static readonly string[] FolderVariables = ["HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME", "XDG_DATA_HOME", "XDG_STATE_HOME"];

    private const string DataDirVariable = "QUORVEL_DATA_DIR";
    private const string DataDirOption = "--data-dir";

    public ViewerSandbox() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), $"quorvel-viewer-run-{Guid.NewGuid():N}");

    /// <summary>Points every folder variable and the data folder variable into the sandbox.</summary>
    public void Apply(ProcessStartInfo start)
    {
        foreach (string name in FolderVariables) start.Environment[name] = Path.Combine(Root, name.ToLowerInvariant());
        start.Environment[DataDirVariable] = Path.Combine(Root, "data");
    }

    /// <summary>
    /// Fails the test unless every folder variable that is set and every data folder the process is given
    /// (the option or the variable; a blank one is refused by the viewer) lies in the temporary folder. An
    /// unset XDG folder follows HOME; without HOME, the libraries would fall back on the user's home from
    /// the password file, so then every XDG folder must be set.
    /// </summary>
    public static void AssertKeptAway(ProcessStartInfo start, IReadOnlyList<string> args)
    {
        bool hasHome = start.Environment.TryGetValue("HOME", out string? home) && home is not null;
        foreach (string name in FolderVariables)
        {
            if (!start.Environment.TryGetValue(name, out string? value) || value is null)
            {
                Assert.True(hasHome || name == "HOME", $"a viewer started by a test without HOME must have {name} set in the temporary folder");
                continue;
            }
            Assert.True(IsTemporary(value), $"a viewer started by a test must have {name} in the temporary folder, not '{value}'");
        }
        var dataDirs = new List<string?> { start.Environment.TryGetValue(DataDirVariable, out string? fromVariable) ? fromVariable : null };
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == DataDirOption) dataDirs.Add(args[i + 1]);
        foreach (string? dataDir in dataDirs)
            Assert.True(string.IsNullOrWhiteSpace(dataDir) || IsTemporary(dataDir), $"a viewer started by a test must keep its data in the temporary folder, not in '{dataDir}'");
    }

    private static bool IsTemporary(string? path) =>
        path is { Length: > 0 } && Path.IsPathRooted(path) && Path.GetFullPath(path).StartsWith(Path.GetTempPath(), StringComparison.Ordinal);

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
