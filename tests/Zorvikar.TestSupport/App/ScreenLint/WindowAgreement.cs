using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a window draws against what the answering server holds, as the HUD's agreement does for the HUD: every shown
/// text of the window that holds a number is a figure, and each figure is read against the source its window states
/// for it in <see cref="Sources"/> (the server's copy of the player, a rule of the server's over it, a document of its
/// data set). A figure of a compared window that no source names is a disagreement too, so that none is passed over
/// unread; a window whose figures are not yet stated stands on <see cref="NotYetCompared"/>, a list that only shrinks.
/// </summary>
public static partial class WindowAgreement
{
    // The server's clock and the window's read a frame or two apart, and a countdown is written once a second.
    private const long ClockSlack = 2;

    [GeneratedRegex(@"(\d[\d,]*(?:\.\d+)?)([KMB](?![A-Za-z]))?")]
    private static partial Regex NumberPart();

    [GeneratedRegex(@"(\d+)\s*([dhms])\b")]
    private static partial Regex TimePart();

    // A clock of the whole hours, however many, the minutes and the seconds ("2159:59:07").
    [GeneratedRegex(@"^(\d+):(\d{2}):(\d{2})$")]
    private static partial Regex ClockPart();

    /// <summary>The key of the window's content, as the window factory's rows name it.</summary>
    public static string KeyOf(ContentWindow window) =>
        window.ContentPanel?.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal) ?? window.SceneObject.Name;

    /// <summary>Whether the window's figures are compared: it is not on the list of those not yet compared.</summary>
    public static bool Compares(string content) => !NotYetCompared.Contains(content);

    /// <summary>
    /// The figures the window draws now: each shown text below it that holds a digit. A popup over another of the same
    /// frame stands at the same path, so a text is the window's by its parents, not by its path.
    /// </summary>
    public static List<WindowFigure> Figures(TestEngine engine, ContentWindow window)
    {
        string content = KeyOf(window);
        string root = FrameLint.PathOf(window.SceneObject) + "/";
        var figures = new List<WindowFigure>();
        foreach (ShownText shown in engine.ShownTexts())
        {
            string path = FrameLint.PathOf(shown.Label.SceneObject);
            if (shown.Label.Transform.IsChildOf(window.SceneObject.Transform) && path.StartsWith(root, StringComparison.Ordinal) && shown.Text.Any(char.IsAsciiDigit))
            {
                figures.Add(new WindowFigure(content, path[root.Length..], shown.Text.Trim(), shown.Label.SceneObject));
            }
        }

        return figures;
    }

    /// <summary>
    /// Each figure the window draws that the server's copy does not hold, or that no source of the window names; none
    /// for a window not yet compared.
    /// </summary>
    public static List<(string Path, string Seen)> Disagreements(TestEngine engine, ContentWindow window, ServerCopy server)
    {
        string content = KeyOf(window);
        if (!Compares(content))
        {
            return [];
        }

        var wrong = new List<(string Path, string Seen)>();
        string[] notYet = [.. NotYetCompared.Where(entry => entry.StartsWith(content + " | ", StringComparison.Ordinal)).Select(entry => "/" + entry[(content.Length + 3)..] + "/")];
        foreach (WindowFigure figure in Figures(engine, window))
        {
            if (notYet.Any(part => ("/" + figure.Path + "/").Contains(part, StringComparison.Ordinal)))
            {
                continue;
            }

            if (Sources.FirstOrDefault(source => source.Content == content && figure.Path.EndsWith(source.PathEnd, StringComparison.Ordinal)) is not { } source)
            {
                wrong.Add((figure.Path, figure + ": no source is stated for it"));
            }
            else if (Disagreement(figure, source, server) is { } why)
            {
                wrong.Add((figure.Path, figure + "; " + why));
            }
        }

        return wrong;
    }

    /// <summary>What is wrong with one figure against its source, or null when the server's copy holds what it reads.</summary>
    public static string? Disagreement(WindowFigure figure, FigureSource source, ServerCopy server)
    {
        if (source.Expected(figure, server) is not { } expected)
        {
            return "its source (" + source.Says + ") finds nothing on the server for it";
        }

        string text = figure.Text;
        switch (expected.Is)
        {
            case ExpectedFigure.Kind.Numbers:
                List<(decimal Value, decimal Unit)> read = [.. NumberPart().Matches(text).Select(Read)];
                if (read.Count != expected.Numbers.Count
                    || read.Zip(expected.Numbers).Any(pair => Math.Abs(pair.Second - pair.First.Value) >= pair.First.Unit))
                {
                    return $"{source.Says} gives {string.Join(", ", expected.Numbers.Select(n => n.ToString("#,0.##", CultureInfo.InvariantCulture)))}";
                }

                return null;
            case ExpectedFigure.Kind.Countdown:
                return Holds(text, expected.Seconds, since: false) ? null : $"{source.Says} leaves {expected.Seconds} s";
            case ExpectedFigure.Kind.Since:
                return Holds(text, expected.Seconds, since: true) ? null : $"{source.Says} was {expected.Seconds} s ago";
            case ExpectedFigure.Kind.Text:
                return string.Equals(text, expected.Words!.Trim(), StringComparison.Ordinal) ? null : $"{source.Says} reads \"{expected.Words}\"";
            case ExpectedFigure.Kind.Gone:
                return "it is shown, but " + expected.Words;
            default:
                return null;
        }
    }

    // A shortened figure holds the server's to one of its last digit: "3.8K" is 3,800 up to 3,899, "1,234" is itself.
    private static (decimal Value, decimal Unit) Read(Match match)
    {
        string digits = match.Groups[1].Value.Replace(",", string.Empty, StringComparison.Ordinal);
        int decimals = digits.Contains('.', StringComparison.Ordinal) ? digits.Length - digits.IndexOf('.', StringComparison.Ordinal) - 1 : 0;
        decimal scale = match.Groups[2].Value switch { "K" => 1_000m, "M" => 1_000_000m, "B" => 1_000_000_000m, _ => 1m };
        return (decimal.Parse(digits, CultureInfo.InvariantCulture) * scale, scale / (decimal)Math.Pow(10, decimals));
    }

    // A time of its largest units ("05h 30m", "1d 8h ago") holds from what it reads to one of its smallest unit more.
    private static bool Holds(string text, long seconds, bool since)
    {
        if (!since && ClockPart().Match(text) is { Success: true } clock)
        {
            long shown = (long.Parse(clock.Groups[1].Value, CultureInfo.InvariantCulture) * 3_600) + (long.Parse(clock.Groups[2].Value, CultureInfo.InvariantCulture) * 60)
                + long.Parse(clock.Groups[3].Value, CultureInfo.InvariantCulture);
            return seconds >= shown - ClockSlack && seconds <= shown + 1 + ClockSlack;
        }

        MatchCollection parts = TimePart().Matches(text);
        if (parts.Count == 0 || since != text.EndsWith("ago", StringComparison.Ordinal))
        {
            return false;
        }

        long read = 0;
        long smallest = long.MaxValue;
        foreach (Match part in parts)
        {
            long unit = part.Groups[2].Value switch { "d" => 86_400, "h" => 3_600, "m" => 60, _ => 1 };
            read += long.Parse(part.Groups[1].Value, CultureInfo.InvariantCulture) * unit;
            smallest = Math.Min(smallest, unit);
        }

        return seconds >= read - ClockSlack && seconds <= read + smallest + ClockSlack;
    }
}
