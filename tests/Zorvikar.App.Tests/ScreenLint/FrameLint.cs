using System.Text.RegularExpressions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a player would see wrong in one drawn frame, read from what the interface's drawing was given, every canvas
/// and layer at once (HUD, windows, popups, the tutorial's layer, labels in the world) in drawing order: texts and
/// controls drawn over each other, texts cut or wrapped, markup and unfilled texts drawn, pictures drawn without a
/// sprite and windows the scene shows through, the tutorial's pointer over a text, and two controls of one window that
/// read alike and do different things.
/// </summary>
public static partial class FrameLint
{
    public const string TextOverText = "text drawn over another text";
    public const string TextOverFace = "text drawn over a control's face";
    public const string FaceOverText = "control drawn over a text";
    public const string CutByClip = "text cut by its clip";
    public const string CutByIcon = "text cut by a picture";
    public const string WrapsInButton = "label wraps in a button of one line";
    public const string Markup = "draws markup";
    public const string BadFormat = "draws a bad format";
    public const string FormatHole = "draws a format hole";
    public const string TextKey = "draws a text key";
    public const string NoSprite = "draws no picture where one belongs";
    public const string SeeThrough = "window lets the scene show through";
    public const string PointerOverText = "tutorial pointer drawn over a text";
    public const string SameLabel = "reads as another control that does something else";

    // What is drawn fainter than this is not read.
    private const float Seen = 0.3f;

    // An image this opaque laid whole over a graphic puts it behind (a popup's dimmed layer over the HUD).
    private const float Layer = 0.5f;

    // What of the scene a window's layers let through where it shows: a bright city under a backdrop of 96 % still
    // shows its roads and labels, which a window that brings its own background picture must hide; a window's frame
    // may let that much show.
    private const float SeeThroughClear = 0.02f;
    private const float ThroughClear = 0.05f;

    // A picture larger than this on its shorter side is a panel, not an icon.
    private const float IconSide = 128f;

    // The share of the smaller of two texts' letters that the other must cover to be drawn over it, and the share of a
    // text's letters a control or picture must cover to hide it: a badge on a corner covers less and leaves it read.
    private const float LettersShare = 0.2f;
    private const float PictureShare = 0.15f;

    // A picture more than this many times a text's size lies around it (a panel, a window's edge), not on it.
    private const float AroundTimes = 4f;

    // A line's cells span the font's whole ascent and descent; the letters are drawn in their middle.
    private const float CellInset = 0.15f;

    // Room for rounding: a text a pixel past its clip reads whole.
    private const float Slack = 2f;

    // A picture is at least this many pixels on its shorter side; smaller plain images are strokes, dots, pips and bars.
    private const float PictureSide = 24f;

    [GeneratedRegex(@"<\s*/?\s*(color|b|i|u|s|size|sprite|link|material|font|align|mark|sup|sub|noparse|style|alpha|nobr|br)\b[^<>]*>|&lt;", RegexOptions.IgnoreCase)]
    private static partial Regex MarkupTag();


    /// <summary>
    /// The faults of <paramref name="frame"/>. <paramref name="scope"/> names the windows open (checked for a
    /// background and for controls that read alike), what may stand behind them, the tutorial's pointers, and, when
    /// set, the one part of the screen whose faults are asked for (a finding must involve a graphic under it).
    /// </summary>
    public static List<ScreenLintFinding> Check(IReadOnlyList<DrawnGraphic> frame, string where, FrameScope scope)
    {
        var seen = frame.Where(d => d.Alpha >= Seen && d.Shown.Width > 0f && d.Shown.Height > 0f).ToList();
        var findings = new List<ScreenLintFinding>();
        int[] hiddenAt = HiddenAt(seen);
        CheckOverlaps(seen, hiddenAt, where, scope, findings);
        CheckTexts(seen, where, scope, findings);
        CheckPictures(seen, where, scope, findings);
        CheckPointers(seen, hiddenAt, where, scope, findings);
        CheckLabels(seen, where, scope, findings);
        return findings.DistinctBy(f => f.Key).ToList();
    }

    /// <summary>The path of a graphic's object from the top of its scene, as the exception list names it.</summary>
    public static string PathOf(SceneObject node)
    {
        var names = new List<string>();
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            names.Add(at.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    // Where each graphic is first laid behind an image drawn over it whole, or over most of it from far larger and
    // not a control (a window's frame over the HUD, a popup's dimmed layer): what is drawn over it from there on is a window over what
    // stands behind it. What of the HUD peeks out around a window is the HUD lint's to judge. The count of graphics when none hides it.
    private static int[] HiddenAt(List<DrawnGraphic> seen)
    {
        int[] at = new int[seen.Count];
        for (int i = 0; i < seen.Count; i++)
        {
            at[i] = seen.Count;
            Rect shown = seen[i].Shown;
            for (int j = i + 1; j < seen.Count; j++)
            {
                float share = Share(seen[j].Shown, shown);
                if (seen[j].Graphic is Image && seen[j].Alpha >= Layer
                    && (share >= 0.98f || (share >= 0.5f && Area(seen[j].Shown) > AroundTimes * Area(shown) && FaceOf(seen[j]) == null)))
                {
                    at[i] = j;
                    break;
                }
            }
        }

        return at;
    }

    // Check 1 and the picture half of check 2: over each text, what is drawn after it that is neither its container
    // nor part of its control.
    private static void CheckOverlaps(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        // One finding for each widget drawn over another: a control's face and its label over a text are one fault.
        var pairs = new HashSet<(SceneObject, SceneObject)>();
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic under = seen[i];
            bool underIsText = Readable(under);
            Selectable? underFace = FaceOf(under);
            if (!underIsText && underFace == null)
            {
                continue;
            }

            Rect lower = underIsText ? Letters(under) : under.Shown;
            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                // The scene's labels move with the camera, the walkers and the crystals, and the interface is drawn over
                // the scene: what crosses them is passing, not laid on them.
                if (!over.Shown.Overlaps(lower) || Together(under, over) || !scope.Involves(under, over) || scope.IsPointer(over) || under.InWorld)
                {
                    continue;
                }

                string pair = PathOf(under.SceneObject) + " under " + PathOf(over.SceneObject);
                int before = findings.Count;
                if (Readable(over))
                {
                    Rect upper = Letters(over);
                    if (underIsText && upper.Overlaps(lower) && Common(upper, lower) >= LettersShare * MathF.Min(Area(upper), Area(lower)))
                    {
                        findings.Add(new(where, pair, TextOverText, $"\"{over.Text}\" over \"{under.Text}\""));
                    }
                    else if (!underIsText && Area(lower) <= AroundTimes * Area(upper) && (Contains(upper, Centre(lower)) || Common(upper, lower) >= 0.5f * Area(lower)))
                    {
                        findings.Add(new(where, pair, TextOverFace, $"\"{over.Text}\" over the face of {PathOf(underFace!.SceneObject)}"));
                    }
                }
                else if (underIsText && over.Graphic is Image && over.Alpha >= Seen * 2f && Common(over.Shown, lower) >= PictureShare * Area(lower))
                {
                    // A face many times the text's size (a list's row, a popup's dimmed layer) lies around it, not on it.
                    bool around = Area(over.Shown) > AroundTimes * Area(lower);
                    if (FaceOf(over) is { } face && !around)
                    {
                        findings.Add(new(where, pair, FaceOverText, $"the face of {PathOf(face.SceneObject)} over \"{under.Text}\""));
                    }
                    else if (Area(over.Shown) <= AroundTimes * Area(lower) && Share(over.Shown, lower) < 0.98f)
                    {
                        findings.Add(new(where, pair, CutByIcon, $"\"{under.Text}\" {Share(over.Shown, lower):P0} under a picture"));
                    }
                }

                if (findings.Count > before && !pairs.Add((WidgetOf(under), WidgetOf(over))))
                {
                    findings.RemoveAt(findings.Count - 1);
                }
            }
        }
    }

    // Checks 2 and 3 on each text alone: cut by its clip, wrapped in a button of one line, drawn with markup, a bad
    // format, a hole or a key.
    private static void CheckTexts(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (DrawnGraphic text in seen.Where(Readable))
        {
            if (!scope.Involves(text))
            {
                continue;
            }

            string path = PathOf(text.SceneObject);
            string shown = text.Text!.Trim();
            if (Cut(text))
            {
                findings.Add(new(where, path, CutByClip, $"\"{shown}\" by {(text.ClipOwner is { } owner ? PathOf(owner) : "the screen's edge")}"));
            }

            if (text.IsWrapped && text.Graphic.SceneObject.GetComponentInParent<Button>() is { } button && IsLabelOf(button, text, seen) && WrapsOutOfOneLine(text))
            {
                findings.Add(new(where, path, WrapsInButton, $"\"{shown.Replace('\n', '/')}\" in {text.Lines} lines in {PathOf(button.SceneObject)}"));
            }

            if (MarkupTag().Match(shown) is { Success: true } tag)
            {
                findings.Add(new(where, path, Markup, $"\"{tag.Value}\" in \"{shown}\""));
            }

            if (shown.Contains("BAD_FORMAT", StringComparison.Ordinal))
            {
                findings.Add(new(where, path, BadFormat, shown));
            }

            if (ScreenLintChecks.TemplateHole().IsMatch(shown))
            {
                findings.Add(new(where, path, FormatHole, shown));
            }

            if (ScreenLintChecks.KeyShape().IsMatch(shown))
            {
                findings.Add(new(where, path, TextKey, shown));
            }
        }
    }

    // A button's label, not a text of a list's row that takes clicks: the button's face is not many times its size.
    private static bool IsLabelOf(Button button, DrawnGraphic text, List<DrawnGraphic> seen) =>
        seen.FirstOrDefault(d => ReferenceEquals(d.Graphic, button.TargetGraphic)).Shown is var face && Area(face) <= AroundTimes * 1.5f * Area(text.Box);

    // A label broken over lines where its box holds one, into lines of a letter ("D" over "C"), or inside a word
    // ("Autocom" over "plete"), was meant for one line.
    private static bool WrapsOutOfOneLine(DrawnGraphic text)
    {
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

    // Check 4: a square drawn in one colour where a picture belongs, the fall-back picture, and a window whose
    // backdrop lets the scene show through.
    private static void CheckPictures(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic image = seen[i];
            if (image.Graphic is not Image || !scope.Involves(image))
            {
                continue;
            }

            if (image.Sprite?.Name == Engine.Assets.Sprites.PlaceholderSprites.FallbackName)
            {
                findings.Add(new(where, PathOf(image.SceneObject), NoSprite, "the fall-back picture"));
            }
            else if (image.Sprite == null && image.Graphic.GetType() == typeof(Image) && IsSquare(image.Rect) && !CarriesSomething(seen, i) && !IsControlLook(image))
            {
                findings.Add(new(where, PathOf(image.SceneObject), NoSprite, $"a square of one colour {image.Rect.Width:0}×{image.Rect.Height:0} at {image.Rect.X:0},{image.Rect.Y:0}"));
            }
        }

        foreach (FrameWindow window in scope.Windows)
        {
            if (SeeThroughShare(seen, window, scope.Backdrops) is { } share and > 0.1f)
            {
                findings.Add(new(where, PathOf(window.Root), SeeThrough, $"the scene shows through {share:P0} of the window"));
            }
        }
    }

    // A control's own look (a toggle's box and mark, a slider's handle, a button's face) and a mask's shape are
    // plain by design.
    private static bool IsControlLook(DrawnGraphic image)
    {
        if (image.SceneObject.GetComponent<Engine.Ui.Mask>() != null || image.SceneObject.GetComponent<Engine.Ui.RectMask2D>() != null)
        {
            return true;
        }

        for (SceneObject? at = image.SceneObject; at != null; at = at.Parent)
        {
            if (at.GetComponent<Selectable>() is { } control && (ReferenceEquals(control.TargetGraphic, image.Graphic) || at == image.SceneObject
                || (control is Toggle toggle && ReferenceEquals(toggle.Graphic, image.Graphic))))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSquare(Rect rect) =>
        MathF.Min(rect.Width, rect.Height) >= PictureSide && MathF.Min(rect.Width, rect.Height) <= IconSide
        && MathF.Max(rect.Width, rect.Height) <= 1.5f * MathF.Min(rect.Width, rect.Height);

    // A plain square that something is drawn on (a badge's text, an icon on its tile) is a backdrop, not a picture.
    private static bool CarriesSomething(List<DrawnGraphic> seen, int index)
    {
        Rect square = seen[index].Shown;
        for (int j = index + 1; j < seen.Count; j++)
        {
            if (seen[j].Shown.Overlaps(square) && Common(seen[j].Shown, square) >= 0.1f * MathF.Min(Area(square), Area(seen[j].Shown))
                && UiTestPaths.IsAtOrBelow(seen[j].SceneObject, seen[index].SceneObject.Parent ?? seen[index].SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    // The share of points over the window where what is drawn of the window and its backdrops, layer over layer, is
    // not opaque: the scene's colours show through there. Null for a window not on the screen.
    private static float? SeeThroughShare(List<DrawnGraphic> seen, FrameWindow window, IReadOnlyList<SceneObject> backdrops)
    {
        var mine = seen.Where(d => d.Graphic is Image or RawImage && !d.InWorld
            && (UiTestPaths.IsAtOrBelow(d.SceneObject, window.Root) || backdrops.Any(b => UiTestPaths.IsAtOrBelow(d.SceneObject, b)))).ToList();

        // Where the window lays its frame: a popup's root spans the screen, over which its dimmed layer lets the
        // scene show as it should.
        Rect area = window.Area;
        if (mine.Where(d => UiTestPaths.IsAtOrBelow(d.SceneObject, window.Root) && d.Shown.Overlaps(window.Area)).MaxBy(d => Area(d.Shown)) is { } frame)
        {
            area = frame.Shown.Intersect(window.Area);
        }

        if (area.Width <= 0f || area.Height <= 0f)
        {
            return null;
        }

        int through = 0;
        const int Across = 8;
        const int Down = 5;
        for (int x = 0; x < Across; x++)
        {
            for (int y = 0; y < Down; y++)
            {
                var point = new System.Numerics.Vector2(area.X + (area.Width * (x + 0.5f) / Across), area.Y + (area.Height * (y + 0.5f) / Down));
                float clear = 1f;
                foreach (DrawnGraphic d in mine)
                {
                    if (Contains(d.Shown, point))
                    {
                        clear *= 1f - d.Alpha;
                    }
                }

                through += clear > (window.HasBackground ? SeeThroughClear : ThroughClear) ? 1 : 0;
            }
        }

        return through / (float)(Across * Down);
    }

    // Check 5: a pointer of the tutorial drawn over the letters of a text, which the player must read to follow it.
    private static void CheckPointers(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic text = seen[i];
            if (!Readable(text) || text.InWorld || scope.Pointers.Any(p => UiTestPaths.IsAtOrBelow(text.SceneObject, p)))
            {
                continue;
            }

            Rect letters = Letters(text);
            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                if (over.Alpha >= Seen * 2f && over.Shown.Overlaps(letters) && scope.Pointers.Any(p => UiTestPaths.IsAtOrBelow(over.SceneObject, p))
                    && Common(over.Shown, letters) >= PictureShare * Area(letters))
                {
                    findings.Add(new(where, PathOf(text.SceneObject) + " under " + PathOf(over.SceneObject), PointerOverText, $"\"{text.Text}\" {Share(over.Shown, letters):P0} under the pointer"));
                    break;
                }
            }
        }
    }

    // Check 6: the controls a window lays side by side (under one parent), which a player tells apart by what is
    // drawn on their faces: two that read the same must do the same.
    private static void CheckLabels(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var buttons = seen.Select(FaceOf).OfType<Button>().Distinct().Where(b => b.OnClick.ListenerCount > 0).ToList();
        foreach (var window in buttons.GroupBy(b => b.SceneObject.Parent))
        {
            var read = window.Select(b => (Button: b, Label: LabelOf(b, seen))).Where(r => r.Label.Length > 0).ToList();
            foreach (var alike in read.GroupBy(r => r.Label, StringComparer.Ordinal).Where(g => g.Count() > 1))
            {
                var actions = alike.GroupBy(r => Action(r.Button), StringComparer.Ordinal).ToList();
                if (actions.Count > 1 && alike.Any(r => scope.Involves(r.Button.SceneObject)))
                {
                    findings.Add(new(where, string.Join(" and ", alike.Select(r => PathOf(r.Button.SceneObject)).Order(StringComparer.Ordinal)), SameLabel,
                        $"\"{alike.Key}\" does {string.Join(", ", actions.Select(a => a.Key))}"));
                }
            }
        }
    }

    // What a button does: the methods its click calls (buttons of a list's rows call one method on their own row).
    private static string Action(Button button) =>
        string.Join("+", button.OnClick.Listeners.Select(l => l.Method.DeclaringType?.Name + "." + l.Method.Name));

    // What is drawn on a button's face: its texts and the letters its placeholder pictures paint, in drawing order.
    private static string LabelOf(Button button, List<DrawnGraphic> seen)
    {
        Rect face = seen.FirstOrDefault(d => ReferenceEquals(d.Graphic, button.TargetGraphic)).Shown;
        var parts = seen.Where(d => UiTestPaths.IsAtOrBelow(d.SceneObject, button.SceneObject) && Contains(face, Centre(d.Shown)))
            .Select(d => Readable(d) ? d.Text!.Trim() : d.Sprite?.PaintedText)
            .Where(p => !string.IsNullOrEmpty(p));
        return string.Join(" ", parts);
    }

    // The control a graphic is part of, else its own object.
    private static SceneObject WidgetOf(DrawnGraphic drawn) => drawn.SceneObject.GetComponentInParent<Selectable>()?.SceneObject ?? drawn.SceneObject;

    private static bool Readable(DrawnGraphic drawn) => drawn.Text is { } text && text.Trim().Length > 0;

    // The control whose face the graphic is: its target graphic, or the image on the control's own object.
    private static Selectable? FaceOf(DrawnGraphic drawn) => drawn.Graphic is Image image ? FaceOf(image) : null;

    private static Selectable? FaceOf(Image image)
    {
        var control = image.SceneObject.GetComponent<Selectable>();
        if (control is { Enabled: true } && control.IsInteractable() && (control.TargetGraphic == null || ReferenceEquals(control.TargetGraphic, image)))
        {
            return control;
        }

        return null;
    }

    // Two graphics of one widget: one contains the other, they belong to one control, or they are a text and its
    // shadow.
    private static bool Together(DrawnGraphic a, DrawnGraphic b)
    {
        if (UiTestPaths.IsAtOrBelow(b.SceneObject, a.SceneObject) || UiTestPaths.IsAtOrBelow(a.SceneObject, b.SceneObject))
        {
            return true;
        }

        var control = a.SceneObject.GetComponentInParent<Selectable>();
        if (control != null && ReferenceEquals(control, b.SceneObject.GetComponentInParent<Selectable>()))
        {
            return true;
        }

        // A label laid beside a control's face under one parent is that control's label.
        if (FaceOf(a) is { } face && b.SceneObject.Parent == face.SceneObject.Parent && Contains(a.Shown, Centre(b.Shown)))
        {
            return true;
        }

        return a.SceneObject.Parent == b.SceneObject.Parent && a.Text != null && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
    }

    // Where a text's letters are drawn: its cells less the room above and below them.
    private static Rect Letters(DrawnGraphic text)
    {
        Rect shown = text.Shown;
        if (!text.IsText)
        {
            return shown;
        }

        float inset = CellInset * text.Rect.Height / Math.Max(1, text.Lines);
        return shown.Height > 2f * inset ? new Rect(shown.X, shown.Y + inset, shown.Width, shown.Height - (2f * inset)) : shown;
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static float Common(Rect a, Rect b) => a.Overlaps(b) ? Area(a.Intersect(b)) : 0f;

    // The share of <paramref name="of"/> that <paramref name="by"/> covers.
    private static float Share(Rect by, Rect of) => Area(of) > 0f ? Common(by, of) / Area(of) : 0f;

    private static System.Numerics.Vector2 Centre(Rect rect) => new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));

    private static bool Contains(Rect rect, System.Numerics.Vector2 point) => point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;
}
