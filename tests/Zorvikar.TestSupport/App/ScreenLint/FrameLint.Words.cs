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
    public const string MixedCaseCaptions = "a caption in another case than the captions beside it";
    public const string SecondLevelForm = "a level written another way than beside it";
    public const string SecondTimeForm = "a time written another way than beside it";
    public const string MixedCaseTabs = "a tab titled in another case than the tabs of its row";
    public const string SmallLabel = "a label in a smaller type than the figure it names";
    public const string TitleInTwoCases = "a text in capitals that goes on in small letters";

    // A word in capitals this short is an abbreviation ("HQ", "VIP").
    private const int AbbreviationLetters = 3;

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

    // A level's abbreviation as it is written before its figure: "Lv. 3", "LV 3", "Lvl 3", "Lv3".
    [GeneratedRegex(@"(?<!\p{L})((?:lv|lvl)\.?)(\s?)(?=\d)", RegexOptions.IgnoreCase)]
    private static partial Regex LevelAbbreviation();

    // A countdown writes its minutes and seconds in two digits ("04m 57s"); a duration writes them as they are ("5m 2s").
    [GeneratedRegex(@"(?<![\d.,])\b0\d[hms]\b")]
    private static partial Regex PaddedTime();

    [GeneratedRegex(@"(?<![\d.,])\b\d[ms]\b")]
    private static partial Regex UnpaddedTime();

    // A word in capitals long enough not to be an abbreviation, then a word in small letters: "ATTACK Skarn Shore Lair".
    [GeneratedRegex(@"^(?:\p{Lu}{4,}\s+)+(?:[\p{Lu}\d]\p{Ll}+)")]
    private static partial Regex CapitalsThenSmall();

    [GeneratedRegex(@"\s[-–]$")]
    private static partial Regex EndsInDash();

    [GeneratedRegex(@"^[-–—]$")]
    private static partial Regex LoneDash();

    // A caption: one to three words of letters alone ("RANK", "Top players", "LAST SEASON'S").
    [GeneratedRegex(@"^\p{L}[\p{L}']*(?: \p{L}[\p{L}']*){0,2}$")]
    private static partial Regex Caption();

    // Check 11: the words a text says. A count of one names one thing ("1 alliance found", not "1 alliances found"); a
    // range runs from its low end up ("3-1" is a range said backwards) and says a span once; a level starts at one, so a
    // "Lv 0" or a "Level 00" stands where nothing was meant; a label does not end in a dash with nothing after it
    // ("Farm -"), nor is a name followed by a dash of its own. Identical range labels in one window ("2 - 3" for each
    // step of a season's progress) say one span where each step has its own.
    private static void CheckWords(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var ranges = new Dictionary<(object, string), List<DrawnGraphic>>();
        foreach (DrawnGraphic text in seen.Where(Readable))
        {
            if (!scope.Involves(text))
            {
                continue;
            }

            string shown = text.Text!.Trim();
            string flat = shown.Replace('\n', ' ');
            foreach (Match one in CountOfOne().Matches(flat))
            {
                string first = one.Groups[1].Value;
                string second = one.Groups[2].Value;
                bool shouting = first.All(char.IsUpper) && second.All(char.IsUpper);
                if (IsPlural(first) || (shouting && second.Length > 0 && IsPlural(second)))
                {
                    findings.Add(new(where, PathOf(text.SceneObject), OneWithPlural, $"\"{one.Value}\" in \"{flat}\""));
                    break;
                }
            }

            HashSet<(long, long)>? spans = null;
            foreach (Match range in NumberRange().Matches(flat))
            {
                if (!long.TryParse(range.Groups[1].Value, out long low) || !long.TryParse(range.Groups[2].Value, out long high))
                {
                    continue;
                }

                if (low > high)
                {
                    findings.Add(new(where, PathOf(text.SceneObject), BackwardsRange, $"\"{range.Value}\" in \"{flat}\""));
                }
                else if (!(spans ??= []).Add((low, high)))
                {
                    findings.Add(new(where, PathOf(text.SceneObject), RepeatedRange, $"\"{range.Value}\" twice in \"{flat}\""));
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
                findings.Add(new(where, PathOf(text.SceneObject), LevelZero, $"\"{zero.Value}\" in \"{flat}\""));
            }

            if (CapitalsThenSmall().IsMatch(flat))
            {
                findings.Add(new(where, PathOf(text.SceneObject), TitleInTwoCases, $"\"{flat}\""));
            }

            if (EndsInDash().IsMatch(flat))
            {
                findings.Add(new(where, PathOf(text.SceneObject), BareDash, $"\"{flat}\""));
            }
        }

        foreach (((_, string span), List<DrawnGraphic> same) in ranges.Where(entry => entry.Value.Count > 1))
        {
            findings.Add(new(where, PathOf(same[1].SceneObject), RepeatedRange, $"\"{span}\" on {same.Count} labels of one window"));
        }

        CheckLoneDashes(seen, where, scope, findings);
        CheckCaptionCase(seen, where, scope, findings);
        CheckLevelForms(seen, where, scope, findings);
        CheckTimeForms(seen, where, scope, findings);
        CheckTabCase(seen, where, scope, findings);
        CheckLabelSizes(seen, where, scope, findings);
    }

    // A name and a dash drawn as two labels side by side ("Debris" and "-") read as one label ending in a bare dash,
    // which the check of each text alone does not see: a lone dash after a name on its line, under one parent, is
    // found. The one dash after a name that is meant is the city's action panel's level for what has no level.
    private static void CheckLoneDashes(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var texts = seen.Where(text => Readable(text) && scope.Involves(text) && text.SceneObject.Parent != null).ToList();
        foreach (DrawnGraphic dash in texts.Where(text => LoneDash().IsMatch(text.Text!.Trim()) && !IsLevelOfWhatHasNone(text)))
        {
            DrawnGraphic? name = null;
            foreach (DrawnGraphic before in texts.Where(text => text.SceneObject.Parent == dash.SceneObject.Parent && !ReferenceEquals(text.Graphic, dash.Graphic)
                         && text.Text!.Any(char.IsLetter) && text.Rect.XMax <= dash.Rect.X + Slack && text.Rect.Y < dash.Rect.YMax && dash.Rect.Y < text.Rect.YMax))
            {
                if (name is not { } nearest || before.Rect.XMax > nearest.Rect.XMax)
                {
                    name = before;
                }
            }

            if (name is { } named)
            {
                findings.Add(new(where, PathOf(dash.SceneObject), BareDash, $"\"{named.Text!.Trim().Replace('\n', ' ')}\" and a lone \"{dash.Text!.Trim()}\" beside it"));
            }
        }
    }

    // The city's action panel writes "-" for the level of debris, of an abandoned structure, of a blocked area and of a
    // structure not yet placed, none of which has a level to show.
    private static bool IsLevelOfWhatHasNone(DrawnGraphic dash) =>
        dash.SceneObject.GetComponentInParent<Zorvikar.Client.Features.City.Actions.CityViewActionsPanel>() is { } panel && ReferenceEquals(panel.selectedLevel, dash.Graphic)
        && panel.SelectedStructureInstance is { } selected && (selected.IsDebris || selected.IsAbandoned || selected.IsBlockedStructure || selected.IsBuildPreview());

    // A label that names the figure after it on its line ("Target location: 170, 176") is drawn in the figure's size:
    // a smaller label reads as a footnote to the figure rather than its name. A pixel or two is rounding.
    private static void CheckLabelSizes(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var texts = seen.Where(text => Readable(text) && scope.Involves(text) && text.SceneObject.Parent != null).ToList();
        foreach (DrawnGraphic label in texts.Where(text => text.Text!.TrimEnd().EndsWith(':') && text.Lines == 1))
        {
            foreach (DrawnGraphic named in texts.Where(figure => figure.SceneObject.Parent == label.SceneObject.Parent && !ReferenceEquals(figure.Graphic, label.Graphic)
                    && figure.Rect.X >= label.Rect.XMax - Slack && figure.Rect.Y < label.Rect.YMax && label.Rect.Y < figure.Rect.YMax
                    && figure.FontPixels > label.FontPixels + Slack).Take(1))
            {
                findings.Add(new(where, PathOf(label.SceneObject), SmallLabel, $"\"{label.Text!.Trim()}\" at {label.FontPixels:0} px before \"{named.Text!.Trim()}\" at {named.FontPixels:0} px"));
            }
        }
    }

    // A row of tabs is titled in one case: "Infantry" beside "OVERVIEW" reads as the overview being something else than a
    // tab of the same window. Unlike captions, a single title in capitals breaks a row of two; the case most of the row's
    // titles share sets it, the first tab's where it is even. A short word in capitals ("HQ") is an abbreviation, which
    // has no case of its own.
    private static void CheckTabCase(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (var row in seen.Where(text => Readable(text) && scope.Involves(text) && text.Text!.Count(char.IsLetter) > AbbreviationLetters)
                     .Select(text => (Text: text, Tab: text.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.FlexibleUITab>()))
                     .Where(titled => titled.Tab?.SceneObject.Parent != null)
                     .GroupBy(titled => titled.Tab!.SceneObject.Parent!))
        {
            var titles = row.Select(titled => titled.Text).ToList();
            int capitals = titles.Count(text => IsCapitals(text.Text!));
            if (capitals == 0 || capitals == titles.Count)
            {
                continue;
            }

            bool rowInCapitals = capitals * 2 == titles.Count ? IsCapitals(titles[0].Text!) : capitals * 2 > titles.Count;
            foreach (DrawnGraphic other in titles.Where(text => IsCapitals(text.Text!) != rowInCapitals))
            {
                findings.Add(new(where, PathOf(other.SceneObject), MixedCaseTabs,
                    $"\"{other.Text!.Trim()}\" beside \"{string.Join("\", \"", titles.Where(text => IsCapitals(text.Text!) == rowInCapitals).Select(text => text.Text!.Trim()))}\""));
            }
        }
    }

    // A window writes its times one way: "5m 2s" beside "04m 57s" reads as two kinds of figure. The first text with a
    // time in either form sets the window's; a text in the other is found.
    private static void CheckTimeForms(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var formOf = new Dictionary<object, (bool Padded, string Text)>();
        foreach (DrawnGraphic text in seen.Where(text => Readable(text) && scope.Involves(text)))
        {
            string flat = text.Text!.Trim().Replace('\n', ' ');
            bool padded = PaddedTime().IsMatch(flat);
            if (padded == UnpaddedTime().IsMatch(flat))
            {
                continue;
            }

            object window = (object?)text.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>() ?? text.Canvas.RootCanvas;
            if (!formOf.TryGetValue(window, out var first))
            {
                formOf[window] = (padded, flat);
            }
            else if (first.Padded != padded)
            {
                findings.Add(new(where, PathOf(text.SceneObject), SecondTimeForm, $"\"{flat}\" beside \"{first.Text}\""));
            }
        }
    }

    // A window writes a level one way: "Lv. 1/4" over "LV 1 → LV 2" reads as two different things being counted. The
    // form is the abbreviation as drawn, its case, its dot and whether a space parts it from the figure; the form met
    // first in drawing order sets the window's, and each text written another way is found once.
    private static void CheckLevelForms(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var formOf = new Dictionary<object, (string Form, string Text)>();
        foreach (DrawnGraphic text in seen.Where(text => Readable(text) && scope.Involves(text)))
        {
            string flat = text.Text!.Trim().Replace('\n', ' ');
            object? window = null;
            foreach (Match level in LevelAbbreviation().Matches(flat))
            {
                // The window is looked up for a text that writes a level, not for every text.
                window ??= (object?)text.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>() ?? text.Canvas.RootCanvas;
                string form = level.Groups[1].Value + level.Groups[2].Value;
                if (!formOf.TryGetValue(window, out var first))
                {
                    formOf[window] = (form, flat);
                }
                else if (!string.Equals(first.Form, form, StringComparison.Ordinal))
                {
                    findings.Add(new(where, PathOf(text.SceneObject), SecondLevelForm, $"\"{flat}\" beside \"{first.Text}\""));
                    break;
                }
            }
        }
    }

    // Captions side by side under one parent (a list's column heads, a row of tabs) read in one case: "RANK",
    // "Alliance", "SCORE" has one word that was left as written elsewhere. Two captions in capitals at least set the
    // row's case, so that a name beside a single badge word ("NEW", "Second Wind") is not read as a caption row.
    private static void CheckCaptionCase(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (var row in seen.Where(text => Readable(text) && scope.Involves(text) && text.SceneObject.Parent != null && Caption().IsMatch(text.Text!.Trim()))
                     .GroupBy(text => text.SceneObject.Parent!))
        {
            var captions = row.ToList();
            if (captions.Count(text => IsCapitals(text.Text!)) < 2)
            {
                continue;
            }

            foreach (DrawnGraphic mixed in captions.Where(text => text.Text!.Any(char.IsLower)))
            {
                findings.Add(new(where, PathOf(mixed.SceneObject), MixedCaseCaptions,
                    $"\"{mixed.Text!.Trim()}\" beside \"{string.Join("\", \"", captions.Where(text => IsCapitals(text.Text!)).Select(text => text.Text!.Trim()))}\""));
            }
        }
    }

    private static bool IsCapitals(string text) => text.Any(char.IsLetter) && !text.Any(char.IsLower);

    private static bool IsPlural(string word) =>
        word.Length > 2 && char.ToLowerInvariant(word[^1]) == 's' && char.ToLowerInvariant(word[^2]) is not ('s' or 'u' or 'i') && !SingularInS.Contains(word);
}
