/*
 * Takes the viewer from command line to exit code. Run parses the options, picks the input source,
 * resets the engine with it, installs the desktop services and opens the window, and a failure at
 * any of these steps ends it early with a message. It then builds one scene, a demo, a pose
 * capture or the normal viewer, and RunFrames draws it until the window closes or the frame limit
 * is reached. Preferences are saved once frames have begun, even if they end in an exception.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>Reads the command line, opens the window and runs frames until the user or the options end it.</summary>
public static class ViewerApp
{
    private const int BadArguments = 2;
    private const int Failed = 1;

    public static int Run(string[] args)
    {
        // The checks short-circuit, so the message printed belongs to the first one that failed; a
        // bad option hides a bad data folder variable.
        if (!ViewerOptions.TryParse(args, out ViewerOptions viewerOptions, out string error) || !AppFolderPaths.TryCheckDataDirVariable(Environment.GetEnvironmentVariable, out error))
        {
            Console.Error.WriteLine($"Quorvel viewer: {error}");
            Console.Error.WriteLine($"{HostOptions.Usage}\n{ViewerOptions.Usage}");
            return BadArguments;
        }
        HostOptions options = viewerOptions.Host;
        if (options.ShowHelp)
        {
            Console.WriteLine($"Usage: Quorvel.Viewer [options]\nThe Quorvel pose viewer.\n{HostOptions.Usage}\n{ViewerOptions.Usage}");
            return 0;
        }
        if (RaylibHost.DisplayProblem is { } problem)
        {
            Console.Error.WriteLine(problem);
            return Failed;
        }
        // An unusable input script counts as a bad argument (exit code 2), and is found before any
        // window opens.
        if (!TryCreateInput(options, out IInputSource? input)) return BadArguments;

        Engine.Reset(input);
        if (!DesktopServices.TryInstall(options, Environment.GetEnvironmentVariable, out string refused))
        {
            Console.Error.WriteLine($"Quorvel viewer: {refused}");
            return Failed;
        }
        Application.Version = Application.VersionOf(typeof(ViewerApp).Assembly);
        Log.Info($"Quorvel viewer {Application.Version}; preferences in {AppFolders.Paths.Config}");
        if (!TryOpenWindow(options, out RaylibHost? host)) return Failed;
        using (host)
        {
            DevSS? poseCapture = null;
            // A demo wins when both options are given: the pose path is then ignored and
            // poseCapture stays null.
            if (viewerOptions.Demo is { } demo) DemoSceneBuilder.Build(demo);
            else if (viewerOptions.PoseCapturePath is { } posePath)
            {
                poseCapture = PoseCaptureScene.Build(posePath);
                if (poseCapture is null) return Failed;
            }
            else ViewerScene.Build();
            try
            {
                int exit = RunFrames(host, options);
                // A pose capture succeeds only once WrittenPath is set, so closing its window too
                // early returns 1 although RunFrames returned 0.
                return poseCapture is { WrittenPath: null } ? Failed : exit;
            }
            finally
            {
                // Choices made since the last save are not lost when the window closes.
                StoredPreferences.Save();
            }
        }
    }

    // The display can go away between the check above and the open; say so instead of crashing.
    private static bool TryOpenWindow(HostOptions options, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out RaylibHost? host)
    {
        try
        {
            host = RaylibHost.Open(targetFps: options.TargetFps);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Quorvel viewer: {e.Message}");
            host = null;
            return false;
        }
    }

    private static int RunFrames(RaylibHost host, HostOptions options)
    {
        for (int frame = 1; !host.CloseRequested; frame++)
        {
            // Frames count from 1: a limit of 3 draws frames 1, 2 and 3, then breaks. With a limit
            // that no frame number equals, only a close request ends the loop.
            bool last = frame == options.Frames;
            float delta = options.FixedDeltaTime ?? RaylibHost.LastFrameSeconds;
            // The screen is captured on the last frame only, so a screenshot path has no effect
            // unless the frame limit is reached.
            ScreenImage? image = host.RunFrame(delta, capture: last && options.ScreenshotPath is not null);
            if (image is not null)
            {
                if (!image.SavePng(options.ScreenshotPath!)) return Failed;
                Console.WriteLine($"Quorvel viewer: wrote frame {frame} to {Path.GetFullPath(options.ScreenshotPath!)}");
            }
            if (last) break;
        }
        return 0;
    }

    private static bool TryCreateInput(HostOptions options, out IInputSource? input)
    {
        input = null;
        if (options.InputScriptPath is not { } path)
        {
            input = new RaylibInputSource();
            return true;
        }
        try
        {
            // File and format errors become a message and false, with input left null; other
            // exceptions pass through.
            input = ScriptedInputSource.FromFile(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Quorvel viewer: cannot use the input script {path}: {e.Message}");
            return false;
        }
    }
}
