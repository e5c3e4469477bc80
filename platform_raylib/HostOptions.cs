/*
 * Turns the command line into an immutable set of options for the window host. TryParse starts
 * from the defaults, walks the arguments once and swaps the record for a changed copy at each
 * option it accepts, so a repeated option keeps its last value. The first fault ends the walk with
 * false and a message; the options then hold only what was read before it, so use them only after
 * true. The rule that ties two options together is checked after the walk, which lets them come in
 * either order.
 */
using System.Globalization;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>The window host's command line.</summary>
public sealed record HostOptions
{
    public const string Usage =
        "Options:\n" +
        "  --frames N             quit after N frames\n" +
        "  --screenshot PATH      write frame N as a PNG (needs --frames)\n" +
        "  --input-script PATH    replay scripted input instead of the mouse and keyboard\n" +
        "  --fixed-dt SECONDS     advance time by this step every frame\n" +
        "  --data-dir PATH        keep preferences, cache and shared files in this one folder\n" +
        "  --gallery-image PATH   answer every gallery pick with this picture\n" +
        "  --no-launch            log the web pages the viewer would open instead of opening them\n" +
        "  --uncapped             draw frames as fast as possible instead of at most 60 a second\n" +
        "  --help                 print this help and quit";

    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }
    /// <summary>
    /// Null when not given. TryParse accepts it only with Frames above 0, unless help was asked
    /// for.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    public string? InputScriptPath { get; init; }
    /// <summary>Seconds per frame; none follows the clock.</summary>
    public float? FixedDeltaTime { get; init; }
    public string? DataDir { get; init; }
    public string? GalleryImagePath { get; init; }
    public bool NoLaunch { get; init; }
    /// <summary>Frames are not held to the frame cap: for measuring how long a frame takes.</summary>
    public bool Uncapped { get; init; }
    /// <summary>The user asked for the usage; nothing else runs.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>The window's frame cap: none when uncapped.</summary>
    public int TargetFps => Uncapped ? 0 : RaylibHost.DefaultTargetFps;

    /// <summary>Reads the arguments; on a fault, <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Options without a value are settled here; null means the name is not one of them and
            // goes on to the checks below.
            HostOptions? flagged = name switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--uncapped" => options with { Uncapped = true },
                "--no-launch" => options with { NoLaunch = true },
                _ => null,
            };
            if (flagged is not null)
            {
                options = flagged;
                continue;
            }
            // Keep this list in step with the switch below: its default case takes any name left
            // over as --input-script, so a name added here without its own case would set
            // InputScriptPath.
            if (name is not ("--frames" or "--screenshot" or "--input-script" or "--fixed-dt" or "--data-dir" or "--gallery-image"))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            // A following option counts as a missing value: "--frames --uncapped" reports that
            // --frames needs a value instead of swallowing the flag. A single dash passes, so
            // "--frames -5" is refused later, by the number check.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }
            // Moving the index past the value keeps the loop from reading it as an option name.
            string value = args[++i];
            switch (name)
            {
                // NumberStyles.None takes digits alone, so "+5" and "1,000" are refused. So is 0,
                // which Frames uses for running until the window is closed.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--frames":
                    error = $"--frames needs a whole number of at least 1, not '{value}'";
                    return false;
                // The invariant culture reads "0.02" alike under every locale. NaN and infinity
                // can parse, so IsFinite turns them away.
                case "--fixed-dt" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) && float.IsFinite(dt) && dt > 0f:
                    options = options with { FixedDeltaTime = dt };
                    break;
                case "--fixed-dt":
                    error = $"--fixed-dt needs a positive number of seconds, not '{value}'";
                    return false;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data-dir" when string.IsNullOrWhiteSpace(value):
                    // An unset variable in a script: the user's own folders must not quietly serve instead.
                    error = "--data-dir needs a folder, not an empty value";
                    return false;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--gallery-image":
                    options = options with { GalleryImagePath = value };
                    break;
                default:
                    options = options with { InputScriptPath = value };
                    break;
            }
        }
        if (options.ScreenshotPath is not null && options.Frames == 0 && !options.ShowHelp)
        {
            error = "--screenshot needs --frames N: the screenshot is frame N";
            return false;
        }
        return true;
    }
}
