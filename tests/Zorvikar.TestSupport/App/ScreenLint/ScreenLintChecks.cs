using System.Numerics;
using System.Text.RegularExpressions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a player would see wrong on the screen under one root (a window or the HUD), read from what the engine would
/// draw now: a picture asked for and not found, a raw text key or an unfilled template, a text that leaves its box or
/// the screen, a control another widget covers, and, for a window, no backdrop between it and the scene.
/// </summary>
public static partial class ScreenLintChecks
{
    public const string Picture = "shows no picture";
    public const string RawKey = "shows a raw text key";
    public const string Template = "shows an unfilled template";
    public const string Overflow = "text leaves its box";
    public const string Wraps = "text wraps in a box of one line";
    public const string OffScreen = "text is cut by the screen's edge";
    public const string Cut = "text is cut by a mask";
    public const string Covered = "covered where it takes input";
    public const string DrawnOverKind = "drawn over where it takes input";
    public const string TextHidden = "text is drawn over";
    public const string NoBackground = "no background over the scene";

    // A picture is at least this many units on its shorter side (and half as many pixels on screen); thinner plain
    // images are strokes, dots and bars.
    private const float PictureSide = 16f;

    // The share of the smaller of two widgets that the other must hide for it to count as drawn over.
    private const float CoveredShare = 0.25f;

    // A plain image fainter than this over a whole row dims what it covers, which still reads.
    private const float VeilAlpha = 0.6f;

    // The share of a widget another must hide for it to be hidden whole.
    private const float WholeShare = 0.98f;

    // How far a line's letters reach above and below its baseline, in font sizes.
    private const float InkAbove = 0.75f;
    private const float InkBelow = 0.2f;

    // Room for rounding in the layout: a text a pixel past its box reads whole.
    private const float Slack = 2f;

    // Letters a little above or below a tight box still read whole; by a quarter of their size they stand out of it.
    private const float TallSlack = 0.25f;

    // A text that is one key: lower case words joined by underscores, maybe behind the served texts' tilde.
    [GeneratedRegex("^~?[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    internal static partial Regex KeyShape();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    internal static partial Regex TemplateHole();

    /// <summary>
    /// The faults under <paramref name="root"/>; <paramref name="backdrops"/> are what may stand behind a window as its
    /// background, <paramref name="above"/> the windows above the root by the window stack, which may cover it.
    /// </summary>
    public static List<ScreenLintFinding> Check(TestEngine engine, string where, SceneObject root, bool isWindow, IReadOnlyList<SceneObject> backdrops,
        IReadOnlyList<SceneObject>? above = null)
    {
        above ??= [];
        IReadOnlyList<ShownGraphic> shown = [.. engine.ShownGraphics().Where(g => !above.Any(a => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, a)))];
        var findings = new List<ScreenLintFinding>();
        var mine = shown.Where(g => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, root)).ToList();
        var screen = new Rect(0f, 0f, engine.Engine.Screen.Width, engine.Engine.Screen.Height);

        foreach (ShownGraphic graphic in mine)
        {
            string path = PathUnder(graphic.Graphic.SceneObject, root);
            switch (graphic.Graphic)
            {
                case Image image when image.ActiveSprite == null && IsWhite(image.Color) && MathF.Min(image.RectTransform.Rect.Width, image.RectTransform.Rect.Height) >= PictureSide
                    && MathF.Min(graphic.ShownRect.Width, graphic.ShownRect.Height) >= PictureSide / 2f
                    && !IsPlainControlFace(image):
                    findings.Add(new(where, path, Picture, "a white square"));
                    break;
                case Image { ActiveSprite.Name: Engine.Assets.Sprites.PlaceholderSprites.FallbackName }:
                    findings.Add(new(where, path, Picture, "the fall-back picture"));
                    break;
                case TextGraphic text:
                    CheckText(engine, where, path, text, graphic, screen, findings);
                    if (CuttingMask(engine, text, graphic) is { } mask)
                    {
                        findings.Add(new(where, path, Cut, $"\"{text.DisplayedText.Trim()}\" by {PathUnder(mask, root)}"));
                    }

                    break;
            }
        }

        CheckCovered(engine, where, root, mine, shown, above, findings);
        CheckTextsHidden(where, root, shown, findings);
        if (isWindow && !HasBackground(engine, root, shown, backdrops, screen))
        {
            findings.Add(new(where, ".", NoBackground, "the scene shows through"));
        }

        return findings.DistinctBy(f => f.Key).ToList();
    }

    /// <summary>The path of <paramref name="node"/> below <paramref name="root"/>, "." for the root itself.</summary>
    public static string PathUnder(SceneObject node, SceneObject root)
    {
        var names = new List<string>();
        for (SceneObject? at = node; at != null && at != root; at = at.Parent)
        {
            names.Add(at.Name);
        }

        names.Reverse();
        return names.Count == 0 ? "." : string.Join("/", names);
    }

    // A slider's or scrollbar's handle, a toggle's box, a field's box, a drop-down's face and a labelled button's face
    // are plain by their look: they show no picture and ask for none.
    private static bool IsPlainControlFace(Image image)
    {

        for (SceneObject? at = image.SceneObject; at != null; at = at.Parent)
        {
            if (at.GetComponent<Selectable>() is Slider or Scrollbar or InputField or Dropdown or Toggle && at.GetComponent<Selectable>() is { } owner
                && (ReferenceEquals(owner.TargetGraphic, image) || at == image.SceneObject))
            {
                return true;
            }

            if (at.GetComponent<Zorvikar.Client.Ui.Widgets.Dropdowns.ZorvikDropdown>() != null && at == image.SceneObject.Parent)
            {
                return true;
            }

            // A light button: its face carries its label, which reads as a button and not as a missing picture.
            if (at.GetComponent<Selectable>() is { } face && ReferenceEquals(face.TargetGraphic, image) && HasLabel(at))
            {
                return true;
            }
        }

        return false;
    }

    // An image that would show a picture is tinted white or near it (the theme's light ink): with none it is a light square.
    private static bool HasLabel(SceneObject widget)
    {
        var labels = new List<TextGraphic>();
        widget.GetComponentsInChildren(labels, false);
        return labels.Any(label => label.Enabled && label.DisplayedText.Trim().Length > 0);
    }

    private static bool IsWhite(Color color) => color.R >= 0.85f && color.G >= 0.85f && color.B >= 0.85f && color.A > 0.3f;

    private static void CheckText(TestEngine engine, string where, string path, TextGraphic text, ShownGraphic graphic, Rect screen, List<ScreenLintFinding> findings)
    {
        string displayed = text.DisplayedText.Trim();
        if (displayed.Length == 0 || text.Layout.Glyphs.Count == 0)
        {
            return;
        }

        if (KeyShape().IsMatch(displayed))
        {
            findings.Add(new(where, path, RawKey, displayed));
        }
        else if (TemplateHole().IsMatch(displayed))
        {
            findings.Add(new(where, path, Template, displayed));
        }

        Rect box = text.RectTransform.Rect;
        Rect bounds = Ink(text);
        bool wider = bounds.X < box.X - Slack || bounds.XMax > box.XMax + Slack;
        float tall = MathF.Max(Slack, TallSlack * text.FontSize);
        bool taller = bounds.Y < box.Y - tall || bounds.YMax > box.YMax + tall;
        if (taller && text.Layout.LineCount > 1 && !text.Text.Contains('\n', StringComparison.Ordinal))
        {
            findings.Add(new(where, path, Wraps, $"\"{displayed}\" in {text.Layout.LineCount} lines, {bounds.Height:0} high in a box {box.Height:0} high"));
        }
        else if (wider || taller)
        {
            findings.Add(new(where, path, Overflow, $"\"{displayed}\" {bounds.Width:0}×{bounds.Height:0} in a box {box.Width:0}×{box.Height:0}"));
        }

        Rect whole = graphic.WholeRect;
        if ((whole.X < screen.X - Slack || whole.Y < screen.Y - Slack || whole.XMax > screen.XMax + Slack || whole.YMax > screen.YMax + Slack)
            && !InListOnScreen(engine, text, screen))
        {
            findings.Add(new(where, path, OffScreen, $"\"{displayed}\""));
        }
    }

    // A row scrolled out of a list's viewport is hidden by the viewport, not by the screen's edge: while the viewport
    // itself stands on the screen, what of the row passes the edge is not shown.
    private static bool InListOnScreen(TestEngine engine, TextGraphic text, Rect screen)
    {
        for (SceneObject? at = text.SceneObject.Parent; at != null; at = at.Parent)
        {
            if (at.Transform is RectTransform rect && at.GetComponent<RectMask2D>() is { Enabled: true } && IsListViewport(at))
            {
                Vector2 a = engine.WindowPointOf(rect, rect.Rect.Min);
                Vector2 b = engine.WindowPointOf(rect, rect.Rect.Max);
                var area = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
                return area.X >= screen.X - Slack && area.Y >= screen.Y - Slack && area.XMax <= screen.XMax + Slack && area.YMax <= screen.YMax + Slack;
            }
        }

        return false;
    }

    // A mask that cuts off part of a text's letters makes it read as another text ("5" for "50" on an icon). A list's
    // viewport cutting the rows scrolled half out of it is how a list reads, not a fault; the screen's edge is
    // reported on its own.
    private static SceneObject? CuttingMask(TestEngine engine, TextGraphic text, ShownGraphic graphic)
    {
        Rect whole = graphic.WholeRect;
        if (text.DisplayedText.Trim().Length == 0
            || (graphic.ShownRect.Width >= whole.Width - Slack && graphic.ShownRect.Height >= whole.Height - Slack))
        {
            return null;
        }

        SceneObject? cutting = null;
        for (SceneObject? at = text.SceneObject; at != null; at = at.Parent)
        {
            if (at.Transform is not RectTransform rect || !(at.GetComponent<RectMask2D>() is { Enabled: true } || at.GetComponent<Mask>() is { Enabled: true }))
            {
                continue;
            }

            Vector2 a = engine.WindowPointOf(rect, rect.Rect.Min);
            Vector2 b = engine.WindowPointOf(rect, rect.Rect.Max);
            var area = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            if (whole.X >= area.X - Slack && whole.XMax <= area.XMax + Slack && whole.Y >= area.Y - Slack && whole.YMax <= area.YMax + Slack)
            {
                continue;
            }

            if (IsListViewport(at))
            {
                return null;
            }

            cutting ??= at;
        }

        return cutting;
    }

    // A list's viewport: the scroll view's own rect or its viewport, a child of it.
    internal static bool IsListViewport(SceneObject mask) =>
        new[] { mask, mask.Parent }.Any(at => at?.GetComponent<ScrollRect>() is { } list && (list.Viewport?.SceneObject ?? list.SceneObject) == mask);

    // The laid-out cells span each line's whole ascent and descent; what is drawn reaches from a little under the
    // baseline (descenders) to about the capitals' height, and that is what must stay in the box.
    private static Rect Ink(TextGraphic text)
    {
        Rect cells = text.Layout.Bounds;
        if (text.ActiveFont is not { } font)
        {
            return cells;
        }

        float size = text.FontSize;
        float top = MathF.Max(0f, (font.LineMetrics.Ascent * size) - (InkAbove * size));
        float bottom = MathF.Max(0f, (font.LineMetrics.Descent * size) - (InkBelow * size));
        return new Rect(cells.X, cells.Y + bottom, cells.Width, MathF.Max(0f, cells.Height - top - bottom));
    }

    // A control that takes input must take the click a player aims at its middle: where another widget takes it, a
    // player cannot reach the control. Controls a mask hides (rows scrolled away) are not aimed at.
    private static void CheckCovered(TestEngine engine, string where, SceneObject root, List<ShownGraphic> mine, IReadOnlyList<ShownGraphic> shown, IReadOnlyList<SceneObject> above, List<ScreenLintFinding> findings)
    {
        var controls = new List<Selectable>();
        root.GetComponentsInChildren(controls, false);
        foreach (Selectable control in controls)
        {
            if (!control.Enabled || !control.SceneObject.ActiveInHierarchy || !control.IsInteractable())
            {
                continue;
            }

            Vector2 middle = engine.WindowPointOf(control);
            bool aimed = mine.Any(g => g.Graphic.RaycastTarget && UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, control.SceneObject) && Contains(g.ShownRect, middle));
            if (!aimed)
            {
                continue;
            }

            string? why = engine.WhyNotClickable(control);
            if (why != null && why.Contains(" is covered by ", StringComparison.Ordinal) && !above.Any(a => why.Contains("covered by " + UiTestPaths.PathOf(a).TrimEnd('"'), StringComparison.Ordinal)))
            {
                string by = why[(why.IndexOf(" is covered by ", StringComparison.Ordinal) + " is covered by ".Length)..].TrimEnd('.');
                findings.Add(new(where, PathUnder(control.SceneObject, root), Covered, "by " + by));
                continue;
            }

            if (DrawnOver(control, shown) is { } over)
            {
                findings.Add(new(where, PathUnder(control.SceneObject, root), DrawnOverKind, "under " + UiTestPaths.PathOf(over.Graphic.SceneObject)));
            }
        }
    }

    public const string UnderWindow = "drawn over by the window it is shown with";

    /// <summary>
    /// The controls under <paramref name="bar"/>, which a window shows with itself (its currency bar), that a graphic of
    /// <paramref name="window"/> drawn after them hides a good part of: the window reaches over its own bar. What stands
    /// behind the window (<paramref name="backdrops"/>: the picture a window brings, laid by the HUD over all of itself)
    /// is the window's too, and a control it hides whole is behind the window.
    /// </summary>
    public static List<ScreenLintFinding> CheckShownWith(TestEngine engine, string where, SceneObject bar, SceneObject window, params SceneObject[] backdrops)
    {
        IReadOnlyList<ShownGraphic> shown = engine.ShownGraphics();
        var findings = new List<ScreenLintFinding>();
        var controls = new List<Selectable>();
        bar.GetComponentsInChildren(controls, false);
        foreach (Selectable control in controls)
        {
            (int first, Rect area) = DrawnArea(control, shown);

            if (first < 0 || area.Width * area.Height <= 0f)
            {
                continue;
            }

            // Hidden whole, the control is behind the window, which is how a window stands over what it does not show.
            var over = new List<(ShownGraphic Graphic, float Share)>();
            for (int i = first + 1; i < shown.Count; i++)
            {
                ShownGraphic graphic = shown[i];
                if ((UiTestPaths.IsAtOrBelow(graphic.Graphic.SceneObject, window) || Array.Exists(backdrops, b => UiTestPaths.IsAtOrBelow(graphic.Graphic.SceneObject, b)))
                    && graphic.Alpha >= 0.3f && graphic.ShownRect.Overlaps(area)
                    && graphic.Graphic is not Image { ActiveSprite: null, Color.A: < 0.3f })
                {
                    Rect common = graphic.ShownRect.Intersect(area);
                    over.Add((graphic, common.Width * common.Height / (area.Width * area.Height)));
                }
            }

            if (!over.Any(o => o.Share >= WholeShare) && over.FirstOrDefault(o => o.Share >= CoveredShare) is { Graphic: not null } part)
            {
                findings.Add(new(where, PathUnder(control.SceneObject, bar), UnderWindow, $"{part.Share:P0} under " + UiTestPaths.PathOf(part.Graphic.Graphic.SceneObject)));
            }
        }

        return findings;
    }

    // Where a control's own graphics are drawn, all together, and the first of them in drawing order; -1 for none.
    private static (int First, Rect Area) DrawnArea(Selectable control, IReadOnlyList<ShownGraphic> shown)
    {
        int first = -1;
        Rect area = default;
        for (int i = 0; i < shown.Count; i++)
        {
            if (UiTestPaths.IsAtOrBelow(shown[i].Graphic.SceneObject, control.SceneObject))
            {
                area = first < 0 ? shown[i].ShownRect : Union(area, shown[i].ShownRect);
                first = first < 0 ? i : first;
            }
        }

        return (first, area);
    }

    // A graphic drawn after the control that hides a good part of it without taking its clicks: the control still
    // works, but a player cannot see it whole. A frame or backdrop much larger than the control is not counted (it
    // lies around it, not on it), nor a graphic of the control's own.
    private static ShownGraphic? DrawnOver(Selectable control, IReadOnlyList<ShownGraphic> shown)
    {
        (int first, Rect area) = DrawnArea(control, shown);

        if (first < 0 || area.Width * area.Height <= 0f)
        {
            return null;
        }

        for (int i = first + 1; i < shown.Count; i++)
        {
            ShownGraphic over = shown[i];
            Rect rect = over.ShownRect;
            // A face, its icon and its label side by side make one widget.
            SceneObject widget = control.SceneObject.Parent ?? control.SceneObject;
            if (over.Alpha < 0.3f || UiTestPaths.IsAtOrBelow(over.Graphic.SceneObject, widget) || !rect.Overlaps(area)
                || over.Graphic is Image { ActiveSprite: null, Color.A: < 0.3f })
            {
                continue;
            }

            Rect common = rect.Intersect(area);
            float smaller = MathF.Min(rect.Width * rect.Height, area.Width * area.Height);
            bool around = rect.Width * rect.Height > 4f * area.Width * area.Height;
            if (!around && common.Width * common.Height >= CoveredShare * smaller)
            {
                return over;
            }
        }

        return null;
    }

    // A text must be read whole: a graphic drawn after it (another text, an icon, a badge) must not hide a good part
    // of its letters. A veil laid over a whole row (a locked tier, dimmed) lets the row read through it: plain, well
    // under opaque and many times the text's size, it dims the text, not hides it.
    private static void CheckTextsHidden(string where, SceneObject root, IReadOnlyList<ShownGraphic> shown, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Graphic is not TextGraphic text || !UiTestPaths.IsAtOrBelow(text.SceneObject, root) || text.DisplayedText.Trim().Length == 0)
            {
                continue;
            }

            Rect letters = shown[i].ShownRect;
            float area = letters.Width * letters.Height;
            for (int j = i + 1; j < shown.Count && area > 0f; j++)
            {
                ShownGraphic over = shown[j];
                if (over.Alpha < 0.3f || !over.ShownRect.Overlaps(letters) || over.Graphic is Image { ActiveSprite: null, Color.A: < 0.3f }
                    || (over.Graphic is TextGraphic other && other.DisplayedText.Trim().Length == 0)
                    || (over.Graphic is Image { ActiveSprite: null } && over.Alpha < VeilAlpha && over.ShownRect.Width * over.ShownRect.Height > 4f * area))
                {
                    continue;
                }

                Rect common = over.ShownRect.Intersect(letters);
                if (common.Width * common.Height >= CoveredShare * area)
                {
                    findings.Add(new(where, PathUnder(text.SceneObject, root), TextHidden, $"\"{text.DisplayedText.Trim()}\" under {UiTestPaths.PathOf(over.Graphic.SceneObject)}"));
                    break;
                }
            }
        }
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static bool Contains(Rect rect, Vector2 point) => point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;

    // Points over the window's own rect (on screen) must each lie on a near-opaque graphic of the window or of a
    // backdrop (the blur, the background picture, a popup's dimmed layer): else the scene shows through there.
    private static bool HasBackground(TestEngine engine, SceneObject root, IReadOnlyList<ShownGraphic> shown, IReadOnlyList<SceneObject> backdrops, Rect screen)
    {
        if (root.Transform is not RectTransform rect)
        {
            return true;
        }

        var solid = shown.Where(g => g.Alpha >= 0.6f && g.Graphic is not TextGraphic
            && (UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, root) || backdrops.Any(b => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, b)))).ToList();
        Rect area = WindowRect(engine, rect, screen);
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return true;
        }

        int covered = 0;
        int total = 0;
        for (int i = 0; i < 8; i++)
        {
            for (int j = 0; j < 5; j++)
            {
                var point = new Vector2(area.X + (area.Width * (i + 0.5f) / 8f), area.Y + (area.Height * (j + 0.5f) / 5f));
                total++;
                if (solid.Any(g => Contains(g.ShownRect, point)))
                {
                    covered++;
                }
            }
        }

        return covered >= total * 0.9f;
    }

    /// <summary>A window's box on the screen, in window pixels, the part off the screen left out.</summary>
    public static Rect WindowArea(TestEngine engine, RectTransform rect) =>
        WindowRect(engine, rect, new Rect(0f, 0f, engine.Engine.Screen.Width, engine.Engine.Screen.Height));

    private static Rect WindowRect(TestEngine engine, RectTransform rect, Rect screen)
    {
        Vector2 a = engine.WindowPointOf(rect, rect.Rect.Min);
        Vector2 b = engine.WindowPointOf(rect, rect.Rect.Max);
        var whole = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
        return whole.Overlaps(screen) ? whole.Intersect(screen) : default;
    }
}
