using System.Text.RegularExpressions;
using Zorvikar.Engine.Ui.Rendering;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string OneWithPlural = "a count of one with a plural";
    public const string BackwardsRange = "a range backwards";
    public const string RepeatedRange = "a range repeated";
    public const string LevelZero = "a level of zero";
    public const string BareDash = "a label ending in a bare dash";

    // Words that end in an s as one thing: "1 pass", "1 bonus", "1 status".
    private static readonly HashSet<string> SingularInS = new(StringComparer.OrdinalIgnoreCase)
    {
        "is", "was", "has", "its", "this", "his", "as", "us", "yes", "plus", "bonus", "status", "gas", "canvas", "series", "news", "lens", "atlas", "chaos",
    };

    [GeneratedRegex(@"(?<![\d.,:/+\-])\b1\s+([A-Za-z]+)(?:\s+([A-Za-z]+))?")]
    private static partial Regex CountOfOne();

    [GeneratedRegex(@"(?<![\d.,:/])\b(\d+)\s*[-–]\s*(\d+)\b(?![.,]?\d|[:/%])")]
    private static partial Regex NumberRange();

    // A level out of a most ("Lv. 0/2") counts from nothing.
    [GeneratedRegex(@"\b(lv|lvl|level)\.?\s*0+\b(?!\s*/)", RegexOptions.IgnoreCase)]
    private static partial Regex ZeroLevel();

    [GeneratedRegex(@"\s[-–]$")]
    private static partial Regex EndsInDash();

    // Check 11: the words a text says. A count of one names one thing ("1 alliance found", not "1 alliances found"); a
    // range runs from its low end up ("3-1" is a range said backwards) and says a span once; a level starts at one, so a
    // "Lv 0" or a "Level 00" stands where nothing was meant; a label does not end in a dash with nothing after it
    // ("Farm -"). Identical range labels in one window ("2 - 3" for each step of a season's progress)
    // say one span where each step has its own.
    private static void CheckWords(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var ranges = new Dictionary<(object, string), List<DrawnGraphic>>();
        foreach (DrawnGraphic text in seen.Where(Readable))
        {
            if (!scope.Involves(text))
            {
                continue;
            }

            string path = PathOf(text.SceneObject);
            string shown = text.Text!.Trim();
            string flat = shown.Replace('\n', ' ');
            foreach (Match one in CountOfOne().Matches(flat))
            {
                string first = one.Groups[1].Value;
                string second = one.Groups[2].Value;
                bool shouting = first.All(char.IsUpper) && second.All(char.IsUpper);
                if (IsPlural(first) || (shouting && second.Length > 0 && IsPlural(second)))
                {
                    findings.Add(new(where, path, OneWithPlural, $"\"{one.Value}\" in \"{flat}\""));
                    break;
                }
            }

            var spans = new HashSet<string>(StringComparer.Ordinal);
            foreach (Match range in NumberRange().Matches(flat))
            {
                if (!long.TryParse(range.Groups[1].Value, out long low) || !long.TryParse(range.Groups[2].Value, out long high))
                {
                    continue;
                }

                if (low > high)
                {
                    findings.Add(new(where, path, BackwardsRange, $"\"{range.Value}\" in \"{flat}\""));
                }
                else if (!spans.Add(low + "-" + high))
                {
                    findings.Add(new(where, path, RepeatedRange, $"\"{range.Value}\" twice in \"{flat}\""));
                }
            }

            if (NumberRange().Match(flat) is { Success: true } whole && whole.Length == flat.Length)
            {
                object window = (object?)text.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>() ?? text.Canvas.RootCanvas;
                string span = whole.Groups[1].Value + "-" + whole.Groups[2].Value;
                if (!ranges.TryGetValue((window, span), out var same))
                {
                    ranges[(window, span)] = same = [];
                }

                same.Add(text);
            }

            if (ZeroLevel().Match(flat) is { Success: true } zero)
            {
                findings.Add(new(where, path, LevelZero, $"\"{zero.Value}\" in \"{flat}\""));
            }

            if (EndsInDash().IsMatch(flat))
            {
                findings.Add(new(where, path, BareDash, $"\"{flat}\""));
            }
        }

        foreach (((_, string span), List<DrawnGraphic> same) in ranges.Where(entry => entry.Value.Count > 1))
        {
            findings.Add(new(where, PathOf(same[1].SceneObject), RepeatedRange, $"\"{span}\" on {same.Count} labels of one window"));
        }
    }

    private static bool IsPlural(string word) =>
        word.Length > 2 && char.ToLowerInvariant(word[^1]) == 's' && char.ToLowerInvariant(word[^2]) is not ('s' or 'u' or 'i') && !SingularInS.Contains(word);
}
