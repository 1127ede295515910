using System.Text.RegularExpressions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string TooSmall = "text too small to read";

    // A text on the screen is drawn with its font at its size rounded to whole pixels: one that comes out within half a
    // pixel under the smallest size is drawn at it.
    private const float SizeSlack = 0.5f;

    // The game's window, 1280×720, at which the smallest text size is set: its canvases scale the reference resolution
    // to it.
    private const float WindowHeight = 720f;

    // A button's caption of fewer words than this is a name for what it does, said on one line.
    private const int SentenceWords = 3;

    private static float SmallestPixels => Zorvikar.Client.Ui.Framework.UiTextSizes.Smallest * WindowHeight / Zorvikar.Client.Ui.Framework.CanvasSceneBuilder.ReferenceResolution.Y;

    [GeneratedRegex(@"<\s*/?\s*(color|b|i|u|s|size|sprite|link|material|font|align|mark|sup|sub|noparse|style|alpha|nobr|br)\b[^<>]*>|&lt;", RegexOptions.IgnoreCase)]
    private static partial Regex MarkupTag();

    // A name drawn as the document's subtype before what stands beside a name (its cell, its level): "skarn_lair
    // (96,126)". A key inside a sentence reads as a word of it; in a name's place it is what a player calls the place.
    [GeneratedRegex(@"^~?[a-z][a-z0-9]*(_[a-z0-9]+)+\s*\([^()]*\)$")]
    private static partial Regex SubtypeNamed();

    // Checks 2 and 3 on each text alone: cut by its clip, wrapped in a button of one line, drawn smaller than the
    // smallest size a player reads, with markup, a bad format, a hole or a key.
    private static void CheckTexts(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (DrawnGraphic text in seen.Where(Readable))
        {
            if (!scope.Involves(text))
            {
                continue;
            }

            string shown = text.Text!.Trim();
            bool wrapped = text.IsWrapped;
            if (Cut(text))
            {
                findings.Add(new(where, PathOf(text.SceneObject), CutByClip, $"\"{shown}\" by {(text.ClipOwner is { } owner ? PathOf(owner) : "the screen's edge")}"));
            }

            if (wrapped && text.Graphic.SceneObject.GetComponentInParent<Button>() is { } button && LabelFace(button, text, seen) is { } face && WrapsOutOfOneLine(text, face))
            {
                findings.Add(new(where, PathOf(text.SceneObject), WrapsInButton, $"\"{shown.Replace('\n', '/')}\" in {text.Lines} lines in {PathOf(button.SceneObject)}"));
            }
            else if (wrapped && BrokenWord(text) is { } broken)
            {
                findings.Add(new(where, PathOf(text.SceneObject), WrapsInsideWord, $"\"{broken}\" broken over two lines in \"{shown.Replace('\n', '/')}\""));
            }
            else if (wrapped && text.SceneObject.GetComponentInParent<Button>() == null && BrokenFigure(text.Text!) is { } figure)
            {
                findings.Add(new(where, PathOf(text.SceneObject), FigureFromUnit, $"\"{figure}\" broken over two lines in \"{shown.Replace('\n', '/')}\""));
            }

            if (text.FontPixels < SmallestPixels - SizeSlack)
            {
                findings.Add(new(where, PathOf(text.SceneObject), TooSmall, $"\"{shown.Replace('\n', '/')}\" in letters of {text.FontPixels:0.#} pixels"));
            }

            if (MarkupTag().Match(shown) is { Success: true } tag)
            {
                findings.Add(new(where, PathOf(text.SceneObject), Markup, $"\"{tag.Value}\" in \"{shown}\""));
            }

            if (shown.Contains("BAD_FORMAT", StringComparison.Ordinal))
            {
                findings.Add(new(where, PathOf(text.SceneObject), BadFormat, shown));
            }

            if (ScreenLintChecks.TemplateHole().IsMatch(shown))
            {
                findings.Add(new(where, PathOf(text.SceneObject), FormatHole, shown));
            }

            if (ScreenLintChecks.KeyShape().IsMatch(shown))
            {
                findings.Add(new(where, PathOf(text.SceneObject), TextKey, shown));
            }
            else if (SubtypeNamed().IsMatch(shown))
            {
                findings.Add(new(where, PathOf(text.SceneObject), SubtypeAsName, shown));
            }
        }
    }

    // The whole face of the button whose label the text is, however much of it a list's viewport shows, or the label's
    // own box where the face is not drawn to be seen (a locked card's); none for a text of a list's row that takes
    // clicks, whose face is many times its size.
    private static Rect? LabelFace(Button button, DrawnGraphic text, List<DrawnGraphic> seen)
    {
        foreach (DrawnGraphic face in seen)
        {
            if (ReferenceEquals(face.Graphic, button.TargetGraphic))
            {
                return Area(face.Shown) <= AroundTimes * 1.5f * Area(text.Box) ? face.Rect : null;
            }
        }

        return text.Box;
    }

    // A caption placed with room for the lines it has was laid out for them ("Army Training" under the picture of the
    // research dial's plate); one whose box a layout group or a fitter sizes to what it holds grew a line where it
    // wrapped.
    private static bool PlacedForItsLines(DrawnGraphic text)
    {
        SceneObject node = text.SceneObject;
        bool sized = node.GetComponent<ContentSizeFitter>() != null
            || (node.Parent?.GetComponent<HorizontalOrVerticalLayoutGroup>() is { ChildControlHeight: true } && node.GetComponent<LayoutElement>() is not { IgnoreLayout: true });
        return !sized && text.Box.Height >= text.Rect.Height - Slack;
    }

    // A word the box was too narrow for, broken over two lines inside itself ("VICTOR" over "Y" on the victory's
    // banner): the word the two pieces make, or none when every line ends at a space.
    // A figure read apart from its unit: a line ending in "8.27K" over one starting "pts", or a duration's "6d" over
    // "22h 47m". The line may break at the space between them, but the player reads the two lines as two things. A
    // control's label is the button wrap check's to judge: a square button may hold a countdown on two lines.
    private static string? BrokenFigure(string laid)
    {
        string[] lines = laid.Split('\n');
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            string end = lines[i].TrimEnd().Split(' ', '\u00A0')[^1], start = lines[i + 1].TrimStart().Split(' ', '\u00A0')[0];
            if ((DurationPart().IsMatch(end) && DurationPart().IsMatch(start)) || (Figure().IsMatch(end) && ShortUnit().IsMatch(start)))
            {
                return end + " " + start;
            }
        }

        return null;
    }

    [GeneratedRegex(@"^\d+[dhms]$")]
    private static partial Regex DurationPart();

    [GeneratedRegex(@"^[+\-]?\d[\d.,]*[KMB]?$")]
    private static partial Regex Figure();

    // A unit written after a figure: a short word of small letters ("pts", "km") or a per cent.
    [GeneratedRegex(@"^([a-z]{1,3}|%)$")]
    private static partial Regex ShortUnit();

    private static string? BrokenWord(DrawnGraphic text)
    {
        string[] lines = text.Text!.Split('\n');
        string whole = ((TextGraphic)text.Graphic).DisplayedText;
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            string end = lines[i].TrimEnd().Split(' ')[^1], start = lines[i + 1].TrimStart().Split(' ')[0];
            if (lines[i].Length > 0 && !char.IsWhiteSpace(lines[i][^1]) && end.Length > 0 && start.Length > 0 && char.IsLetterOrDigit(end[^1])
                && char.IsLetterOrDigit(start[0]) && whole.Contains(end + start, StringComparison.Ordinal) && !whole.Contains(end + "\n" + start, StringComparison.Ordinal))
            {
                return end + start;
            }
        }

        return null;
    }

    // A label broken over lines where its box or its button's face holds one, into lines of a letter ("D" over "C"),
    // inside a word ("Autocom" over "plete"), or a caption of a word or two that grew a line where it wrapped
    // ("REQUEST" over "HELP" in the countdown's button, whose face is tall enough for both lines) was meant for one
    // line. A button laid out for two lines says a sentence of three words or more on them, or places its caption
    // with room for two.
    private static bool WrapsOutOfOneLine(DrawnGraphic text, Rect face)
    {
        if (face.Height < (2f * text.Rect.Height / text.Lines) - Slack || (CaptionWords(text.Text!) < SentenceWords && !PlacedForItsLines(text)))
        {
            return true;
        }

        string[] lines = text.Text!.Split('\n');
        string whole = ((TextGraphic)text.Graphic).DisplayedText;
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            string end = lines[i].Split(' ')[^1];
            string start = lines[i + 1].Split(' ')[0];
            if (end.Length > 0 && start.Length > 0 && whole.Contains(end + start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return text.Box.Height < 2.2f * text.FontPixels || lines.Any(line => line.Trim().Length == 1);
    }

    private static int CaptionWords(string caption) => caption.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;

    // A text cut off by its clip reads as another text ("5" for "50"), unless the clip is a list's viewport, which
    // cuts the rows scrolled half out of it as a list reads, or the text stands in the world and goes off the screen
    // as the camera moves.
    private static bool Cut(DrawnGraphic text)
    {
        Rect whole = text.Rect;
        Rect shown = text.Shown;
        if (text.InWorld || (shown.Width >= whole.Width - Slack && shown.Height >= Letters(text).Height * (1f - CellInset)))
        {
            return false;
        }

        if (shown.Width >= whole.Width - Slack && Letters(text) is var letters && shown.Y <= letters.Y + Slack && shown.YMax >= letters.YMax - Slack)
        {
            return false;
        }

        return text.ClipOwner is not { } owner || !ScreenLintChecks.IsListViewport(owner);
    }
}
