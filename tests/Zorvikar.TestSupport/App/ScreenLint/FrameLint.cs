using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a player would see wrong in one drawn frame, read from what the interface's drawing was given, every canvas
/// and layer at once (HUD, windows, popups, the tutorial's layer, labels in the world) in drawing order: texts and
/// controls drawn over each other, texts under an opaque picture of their own window, texts cut, wrapped or drawn
/// too small to read, a tab cut
/// by its strip where a control stands over it, markup and
/// unfilled texts drawn, pictures drawn without a sprite and windows the scene shows through, the tutorial's pointer
/// over a text, what of the HUD shows in a sliver past a full window, two controls of one window that read alike and do
/// different things, a count badge hung past its control's edge, a text running past the side of the plate it is laid
/// on, and a placeholder picture's painted words drawn too
/// small to read, cut by what is drawn over them or broken inside a word, and words that say what was not meant (a
/// count of one with a plural, a range backwards or repeated, a level of zero, a label ending in a bare dash, a level or
/// a time written two ways in one window).
/// </summary>
public static partial class FrameLint
{
    public const string TextOverText = "text drawn over another text";
    public const string TextOverFace = "text drawn over a control's face";
    public const string FaceOverText = "control drawn over a text";
    public const string CutByClip = "text cut by its clip";
    public const string CutByIcon = "text cut by a picture";
    public const string CutUnderControl = "label cut where a control stands over it";
    public const string UnderPicture = "text drawn under an opaque picture of its own window";
    public const string WrapsInButton = "label wraps in a button of one line";
    public const string WrapsInsideWord = "text wraps inside a word";
    public const string FigureFromUnit = "text wraps between a figure and its unit";
    public const string Markup = "draws markup";
    public const string BadFormat = "draws a bad format";
    public const string FormatHole = "draws a format hole";
    public const string TextKey = "draws a text key";
    public const string SubtypeAsName = "draws a subtype as a name";
    public const string NoSprite = "draws no picture where one belongs";
    public const string SeeThrough = "window lets the scene show through";
    public const string PointerOverText = "tutorial pointer drawn over a text";
    public const string SameLabel = "reads as another control that does something else";
    public const string BadgePastControl = "badge stands past its control's edge";

    // What is drawn fainter than this is not read.
    private const float Seen = 0.3f;

    // An image this opaque laid whole over a graphic puts it behind (a popup's dimmed layer over the HUD).
    private const float Layer = 0.5f;

    // A picture this opaque laid over a text of its own window hides it; a shade fainter (a carrier already in the
    // squad dimmed) leaves it read.
    private const float Opaque = 0.9f;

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



    /// <summary>
    /// The faults of <paramref name="frame"/>. <paramref name="scope"/> names the windows open (checked for a
    /// background and for controls that read alike), what may stand behind them, the tutorial's pointers, and, when
    /// set, the one part of the screen whose faults are asked for (a finding must involve a graphic under it).
    /// </summary>
    public static List<ScreenLintFinding> Check(IReadOnlyList<DrawnGraphic> frame, string where, FrameScope scope)
    {
        var seen = frame.Where(d => d.Alpha >= Seen && d.Shown.Width > 0f && d.Shown.Height > 0f).ToList();
        var findings = new List<ScreenLintFinding>();
        int[] hiddenAt = HiddenAt(seen, scope);
        CheckOverlaps(seen, hiddenAt, where, scope, findings);
        CheckTexts(seen, where, scope, findings);
        CheckCutLabels(seen, hiddenAt, where, scope, findings);
        CheckPictures(seen, where, scope, findings);
        CheckPointers(seen, hiddenAt, where, scope, findings);
        CheckLabels(seen, where, scope, findings);
        CheckCodes(seen, where, scope, findings);
        CheckBadges(seen, where, scope, findings);
        CheckPlates(seen, where, scope, findings);
        CheckSlivers(seen, where, scope, findings);
        CheckPaintedWords(seen, hiddenAt, where, scope, findings);
        CheckPaintedSizes(seen, where, scope, findings);
        CheckPaintedBreaks(seen, where, scope, findings);
        CheckWords(seen, where, scope, findings);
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
    // not a control (a window's frame over the HUD, a popup's dimmed layer, the view of a scene a window draws behind
    // itself): what is drawn over it from there on is a window over what stands behind it. What of the HUD peeks out
    // around a window is the HUD lint's to judge. The count of graphics when none hides it.
    // Neither an outline nor the tutorial's pointer is a layer: what they are laid over is read through or around them.
    private static int[] HiddenAt(List<DrawnGraphic> seen, FrameScope scope)
    {
        // Whether a graphic can lay others behind it does not depend on which it is laid over: judged once for each,
        // not again for every graphic drawn under it, which made the lint's cost grow with the square of the frame.
        var layers = new List<int>();
        for (int j = 0; j < seen.Count; j++)
        {
            if (seen[j].Graphic is Image or RawImage && seen[j].Alpha >= Layer && Band(seen[j]) == null && !scope.IsPointer(seen[j]))
            {
                layers.Add(j);
            }
        }

        // A graphic's shown box is its box cut by its clip, worked out on every read: read once for each.
        bool[] plain = new bool[seen.Count];
        Rect[] boxes = new Rect[seen.Count];
        for (int k = 0; k < layers.Count; k++)
        {
            plain[layers[k]] = FaceOf(seen[layers[k]]) == null;
            boxes[layers[k]] = seen[layers[k]].Shown;
        }

        int[] at = new int[seen.Count];
        int first = 0;
        for (int i = 0; i < seen.Count; i++)
        {
            at[i] = seen.Count;
            Rect shown = seen[i].Shown;
            while (first < layers.Count && layers[first] <= i)
            {
                first++;
            }

            for (int k = first; k < layers.Count; k++)
            {
                int j = layers[k];
                float share = Share(boxes[j], shown);
                if (share >= 0.98f || (share >= 0.5f && Area(boxes[j]) > AroundTimes * Area(shown) && plain[j]))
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

        // Each graphic's shown box is asked for every text and face it may be drawn over: worked out once for each, and
        // a graphic that misses the one in hand is passed over before it is read whole.
        Rect[] shown = new Rect[seen.Count];
        for (int k = 0; k < seen.Count; k++)
        {
            shown[k] = seen[k].Shown;
        }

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
            // What lays a text behind it is a window over what stands behind that window; of the text's own window
            // (a card's art laid over the card's title) it hides a text the player was meant to read.
            if (underIsText && hiddenAt[i] < seen.Count && seen[hiddenAt[i]].Alpha >= Opaque && SameWindow(under, seen[hiddenAt[i]]) && scope.Involves(under, seen[hiddenAt[i]]))
            {
                DrawnGraphic hider = seen[hiddenAt[i]];
                findings.Add(new(where, PathOf(under.SceneObject) + " under " + PathOf(hider.SceneObject), UnderPicture, $"\"{under.Text}\" {Share(hider.Shown, lower):P0} under a picture"));
            }

            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                if (!shown[j].Overlaps(lower))
                {
                    continue;
                }

                DrawnGraphic over = seen[j];
                // The scene's labels (a structure's level, a location's name and level, a city's) are judged against
                // each other and against the interface drawn over them, which hides them where it lays a window over
                // them whole; the scene is not drawn over the interface.
                if (Together(under, over) || !scope.Involves(under, over) || !scope.Judges(under, over) || scope.IsPointer(over) || (over.InWorld && !under.InWorld)
                    || Passing(under, over))
                {
                    continue;
                }

                int before = findings.Count;
                if (Readable(over))
                {
                    Rect upper = Letters(over);
                    if (underIsText && upper.Overlaps(lower) && Common(upper, lower) >= LettersShare * MathF.Min(Area(upper), Area(lower)))
                    {
                        findings.Add(new(where, Pair(under, over), TextOverText, $"\"{over.Text}\" over \"{under.Text}\""));
                    }
                    else if (!underIsText && Area(lower) <= AroundTimes * Area(upper) && (Contains(upper, Centre(lower)) || Common(upper, lower) >= 0.5f * Area(lower)))
                    {
                        findings.Add(new(where, Pair(under, over), TextOverFace, $"\"{over.Text}\" over the face of {PathOf(underFace!.SceneObject)}"));
                    }
                }
                else if (underIsText && over.Graphic is Image && over.Alpha >= Seen * 2f && Covers(over, lower) >= PictureShare * Area(lower))
                {
                    // A face many times the text's size (a list's row, a popup's dimmed layer) lies around it, not on it;
                    // but nothing of another canvas lies around a label in the scene: a HUD's button, another
                    // structure's plate is laid on it, however large.
                    bool around = Area(over.Shown) > AroundTimes * Area(lower) && !(under.InWorld && under.Canvas.RootCanvas != over.Canvas.RootCanvas);
                    if (FaceOf(over) is { } face && !around)
                    {
                        findings.Add(new(where, Pair(under, over), FaceOverText, $"the face of {PathOf(face.SceneObject)} over \"{under.Text}\""));
                    }
                    else if (!around && Share(over.Shown, lower) < 0.98f)
                    {
                        findings.Add(new(where, Pair(under, over), CutByIcon, $"\"{under.Text}\" {Share(over.Shown, lower):P0} under a picture"));
                    }
                }

                if (findings.Count > before && !pairs.Add((WidgetOf(under), WidgetOf(over))))
                {
                    findings.RemoveAt(findings.Count - 1);
                }
            }
        }
    }

    // How a finding names two graphics, one drawn over the other: made only for a finding, not for each pair weighed.
    private static string Pair(DrawnGraphic under, DrawnGraphic over) => PathOf(under.SceneObject) + " under " + PathOf(over.SceneObject);

    // Two graphics of one window: under the same open window, or on the same canvas outside any window. The scene's
    // labels are each their own.
    private static bool SameWindow(DrawnGraphic a, DrawnGraphic b)
    {
        if (a.InWorld || b.InWorld)
        {
            return false;
        }

        var window = a.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>();
        return ReferenceEquals(window, b.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>())
            && (window != null || ReferenceEquals(a.Canvas.RootCanvas, b.Canvas.RootCanvas));
    }

    // The city's walkers and crystals roam and come and go: what their labels cross, or what crosses them, is passing.
    private static bool Roams(DrawnGraphic drawn) => Walks(drawn) || Stands(drawn);

    // Of two graphics drawn over each other, whether the one is passing: a walker's label, and a crystal's amount under
    // the HUD, over which the crystal came up where it happened to. A crystal stands until it is collected, so what
    // the scene's other labels and the action panel over the city's selection lay on its amount is read as on any label.
    private static bool Passing(DrawnGraphic under, DrawnGraphic over) =>
        OffTheEdge(under) || OffTheEdge(over) || Walks(under) || Walks(over) || (Stands(under) && !over.InWorld && over.SceneObject.GetComponentInParent<Zorvikar.Client.Features.City.Actions.CityViewActionsPanel>() == null)
        || (Stands(over) && !under.InWorld);

    // A label in the world whose box runs past the screen's edge goes off it as the camera moves, and what of its
    // letters the edge leaves is not read against what stands beside it (a structure's status at the top of the screen
    // behind a window).
    private static bool OffTheEdge(DrawnGraphic drawn) =>
        drawn.InWorld && (drawn.Box.Y < -Slack || drawn.Box.X < -Slack || drawn.Box.YMax > drawn.Clip.YMax + Slack || drawn.Box.XMax > drawn.Clip.XMax + Slack) && drawn.ClipOwner == null;

    private static bool Walks(DrawnGraphic drawn) =>
        drawn.InWorld && drawn.SceneObject.GetComponentInParent<Zorvikar.Client.Features.City.Characters.CityCharacters>() != null;

    private static bool Stands(DrawnGraphic drawn) =>
        drawn.InWorld && drawn.SceneObject.GetComponentInParent<Zorvikar.Client.Features.City.Characters.CityCrystals>() != null;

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

    // What of <paramref name="of"/> a graphic covers: an outline (an image sliced without its centre) only its
    // border's band, through whose clear inside what it surrounds is read; any other its whole box.
    private static float Covers(DrawnGraphic over, Rect of)
    {
        if (Band(over) is not { } band)
        {
            return Common(over.Shown, of);
        }

        Rect whole = over.Rect;
        Rect inside = Rect.FromMinMax(new System.Numerics.Vector2(whole.X + band.X, whole.Y + band.W), new System.Numerics.Vector2(whole.XMax - band.Z, whole.YMax - band.Y));
        bool hole = inside.Width > 0f && inside.Height > 0f && inside.Overlaps(over.Shown);
        return Common(over.Shown, of) - (hole ? Common(inside.Intersect(over.Shown), of) : 0f);
    }

    // The widths in window pixels (left, bottom, right, top) of an outline's border, as its slicing draws them; none
    // for a graphic that fills its box.
    private static System.Numerics.Vector4? Band(DrawnGraphic drawn)
    {
        if (drawn.Graphic is not Image { Type: ImageType.Sliced, FillCenter: false } image || drawn.Sprite is not { HasBorder: true } sprite)
        {
            return null;
        }

        Rect local = image.RectTransform.Rect;
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return null;
        }

        System.Numerics.Vector4 border = sprite.Border / image.PixelsPerUnitMultiplier;
        float across = MathF.Min(1f, local.Width / MathF.Max(border.X + border.Z, 1e-6f)), down = MathF.Min(1f, local.Height / MathF.Max(border.Y + border.W, 1e-6f));
        float x = drawn.Rect.Width / local.Width * across, y = drawn.Rect.Height / local.Height * down;
        return new System.Numerics.Vector4(border.X * x, border.Y * y, border.Z * x, border.W * y);
    }

    // The share of <paramref name="of"/> that <paramref name="by"/> covers.
    private static float Share(Rect by, Rect of) => Area(of) > 0f ? Common(by, of) / Area(of) : 0f;

    private static System.Numerics.Vector2 Centre(Rect rect) => new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));

    private static bool Contains(Rect rect, System.Numerics.Vector2 point) => point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;
}
