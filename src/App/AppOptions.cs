/*
 * Turns the command line into one immutable record of settings, or into a one-line error. Parse
 * walks the arguments once, replacing the record with a changed copy at each option, and TryValue
 * fetches the argument that follows an option needing one. Rules that tie options together are
 * checked only after the walk, so the order of options doesn't matter. FrameStepSeconds is then
 * derived from the settings rather than read from an argument.
 */
using System.Globalization;

namespace Zorvikar.App;

/// <summary>The program's command-line options.</summary>
internal sealed record AppOptions
{
    /// <summary>
    /// FrameStepSeconds tries this step before the headless one. At 0.05 s a frame, a settle time
    /// of 2 s takes 40 frames.
    /// </summary>
    public const double SettledFrameSeconds = 0.05;
    public const double HeadlessFrameSeconds = 1.0 / 60.0;

    /// <summary>
    /// Nothing links this text to the switch in Parse or to the two step constants, whose values it
    /// repeats in words, so a change to either must be made here by hand.
    /// </summary>
    public const string Usage = """
        Usage: Zorvikar [options]

          --frames N          exit after N frames
          --screenshot FILE   with --frames, write what the window shows after the last frame to FILE (PNG)
          --headless          run the same game without a window, on a clock that moves 1/60 s a frame; frames
                              follow at once while there is work and the clock is under 2 s ahead of the wall
                              clock, else wait for the next message (at most 1/60 s), so --frames N lasts about
                              N/60 s at most
          --data-dir DIR      keep the persistent data folder (preferences, downloaded files, configuration) in DIR
          --server URL        play against the server at this base address instead of the local server
          --until-loaded      exit 0 once the game scene (or a new player's tutorial scene) is reached; non-zero,
                              with the error code, when loading ends in an error or --frames runs out first
                              (accepts the legal terms unasked); with --screenshot, only the screenshot's frame
                              is drawn
          --settle SECONDS    with --until-loaded and --screenshot, take the screenshot SECONDS of game time after
                              the game scene is uncovered, on frames of a fixed 0.05 s and with the city's walkers
                              and crystals drawing from a fixed seed, so that runs draw the same screen
          --help              show this help and exit
        """;

    public int? Frames { get; init; }

    /// <summary>
    /// Parse keeps the path as typed and doesn't test whether it can be written.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The base address of another server, ending in "/"; null to start the local server.</summary>
    public string? ServerAddress { get; init; }

    public bool UntilLoaded { get; init; }

    /// <summary>Game seconds between the uncovered game scene and its screenshot; null to take it at once.</summary>
    public double? SettleSeconds { get; init; }

    /// <summary>
    /// When this is set, the other properties may hold combinations that Parse would otherwise
    /// refuse.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// The fixed game time a frame moves the clock on, or null for the wall clock: coarse for a settled screenshot,
    /// one 60th of a second for a headless run, whose frames are not paced.
    /// </summary>
    public double? FrameStepSeconds => SettleSeconds is not null ? SettledFrameSeconds : Headless ? HeadlessFrameSeconds : null;

    /// <summary>Reads the arguments; on a bad option gives null and a one-line error.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each option overwrites its own property, so a repeated one takes its last value:
        // "--frames 5 --frames 9" gives 9.
        var options = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out var text, out error))
                    {
                        return null;
                    }

                    // NumberStyles.None admits digits only, so "+5", "-5", "1.5" and " 5" fail, as
                    // does a number too large for an int. Zero parses and is refused by the second
                    // test.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = $"--frames needs a whole number of frames above zero, not \"{text}\"";
                        return null;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var file, out error))
                    {
                        return null;
                    }

                    options = options with { ScreenshotPath = file };
                    break;
                case "--until-loaded":
                    options = options with { UntilLoaded = true };
                    break;
                case "--settle":
                    if (!TryValue(args, ref i, out var seconds, out error))
                    {
                        return null;
                    }

                    // The invariant culture makes the point the decimal sign on every machine;
                    // signs and exponents are refused. The test is written !(settle > 0) because
                    // NaN, which TryParse can return, fails every comparison and would slip past
                    // settle <= 0. Infinity passes that test and needs its own.
                    if (!double.TryParse(seconds, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var settle) || !(settle > 0) || double.IsInfinity(settle))
                    {
                        error = $"--settle needs a number of seconds above zero, not \"{seconds}\"";
                        return null;
                    }

                    options = options with { SettleSeconds = settle };
                    break;
                case "--server":
                    if (!TryValue(args, ref i, out var address, out error))
                    {
                        return null;
                    }

                    // A query or fragment is refused because the slash added below would land
                    // inside it instead of ending the path.
                    if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Query.Length > 0 || uri.Fragment.Length > 0)
                    {
                        error = $"--server needs an http or https base address, not \"{address}\"";
                        return null;
                    }

                    // The Uri's normalised form is stored, not the typed text. A path "/api"
                    // becomes "/api/": when a relative address is resolved against a base, a last
                    // segment without a slash is replaced rather than extended.
                    options = options with { ServerAddress = uri.AbsoluteUri.EndsWith('/') ? uri.AbsoluteUri : uri.AbsoluteUri + "/" };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var folder, out error))
                    {
                        return null;
                    }

                    options = options with { DataDirectory = folder };
                    break;
                // Matching is exact and case-sensitive, so "--Headless" ends up here, and so does
                // a stray word that follows no option.
                default:
                    error = $"unknown option \"{arg}\"";
                    return null;
            }
        }

        // Help skips the combination checks below, but not the errors above: "--help --screenshot
        // a.png" succeeds, while "--help" with an unknown option still fails.
        if (options.ShowHelp)
        {
            return options;
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames, to know after which frame to write it";
            return null;
        }

        // Together with the check above, a settled run must also give --frames.
        if (options.SettleSeconds is not null && (!options.UntilLoaded || options.ScreenshotPath is null))
        {
            error = "--settle needs --until-loaded and --screenshot: it delays the screenshot of the loaded game scene";
            return null;
        }

        // Since --settle requires --screenshot, this also keeps --settle and --headless apart.
        if (options.ScreenshotPath is not null && options.Headless)
        {
            error = "--screenshot needs a window and cannot be used with --headless";
            return null;
        }

        return options;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        // A following option isn't taken as the value, so "--data-dir --headless" reports a
        // missing value instead of naming a folder "--headless". A single dash is let through,
        // leaving "-5" for the caller's own check.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = string.Empty;
            error = $"{args[i]} needs a value";
            return false;
        }

        // Moves the caller's index onto the value, so that the loop's own increment steps past it:
        // with "--frames 10" at index 0, i becomes 1 here and 2 for the next option.
        value = args[++i];
        error = null;
        return true;
    }
}
