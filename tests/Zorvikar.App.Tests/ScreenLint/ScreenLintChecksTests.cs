/*
 * Builds small windows from code in a headless-style test engine and checks which findings
 * ScreenLintChecks reports for them, by widget path and kind. The tests share one arrangement: the
 * constructor puts an empty window into the engine, the test adds widgets under or beside it,
 * steps the engine once, and only then runs a check. Sibling order matters throughout, since a
 * widget created later under the same parent is drawn over the earlier ones. Expected paths are
 * relative to the object handed to the check, with "." for that object itself.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>The screen lint's checks on a small window of one of each fault, and on one without any.</summary>
public sealed class ScreenLintChecksTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is already started when
    /// the fixture builds the window in it. xUnit makes a new instance for each test case, so no
    /// widgets carry over from one case to the next.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RectTransform window;

    public ScreenLintChecksTests() => window = LintWindowFixture.Start(engine);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The faults sit at separate spots so that none disturbs another. The comparison is exact, so
    /// an extra finding or a missing one fails the test as well.
    /// </summary>
    [Fact]
    public void EachFaultIsFoundOnTheWidgetThatShowsIt()
    {
        // Given neither a picture nor a colour, which is what the Picture finding is about; the
        // other images here set a colour.
        UiObjects.Create<Image>("Icon", window, image => image.RectTransform.Centre(Middle, new Vector2(64, 64), new Vector2(-500, 250)));
        Text("Key", "alliance_help_title", new Vector2(300, 40), new Vector2(-200, 250));
        Text("Hole", "Lv {0}", new Vector2(300, 40), new Vector2(200, 250));
        Text("Wrapping", "A rather long caption", new Vector2(120, 40), new Vector2(-400, 100));
        // With wrapping off, the word stays on one line and runs out of its 40-wide box, while the
        // caption above may wrap and is reported for that instead.
        Text("Wide", "Overflowing", new Vector2(40, 40), new Vector2(0, 100)).WordWrap = false;
        // Centred 960 from the middle and 300 wide, the box runs from 810 to 1110, across the
        // screen's right edge; centred text puts the words themselves on that edge.
        Text("Cut", "At the edge", new Vector2(300, 40), new Vector2(960, 100)).Alignment = TextAnchor.MiddleCenter;
        Button(new Vector2(-300, -150));
        // Opaque, larger than the 200 by 60 button and created after it, so it yields two
        // findings: the button is Covered and its caption is TextHidden.
        UiObjects.Create<Image>("Cover", window, image =>
        {
            image.Color = new Color(0.2f, 0.2f, 0.2f, 1f);
            image.RectTransform.Centre(Middle, new Vector2(240, 80), new Vector2(-300, -150));
        });
        RectTransform tile = UiObjects.Create("Tile", window, rect => rect.Centre(Middle, new Vector2(80, 80), new Vector2(450, -150)));
        tile.SceneObject.AddComponent<RectMask2D>();
        UiObjects.Create<Image>("Face", tile, image =>
        {
            image.Color = new Color(0.3f, 0.4f, 0.6f, 1f);
            image.RectTransform.Stretch();
        });
        // Anchored to the tile's lower right corner, the 80-wide box runs from 50 inside the right
        // edge to 30 past it. Right alignment puts the digits at the far end, where the tile's
        // mask cuts them.
        var quantity = UiObjects.Create<Label>("Quantity", tile, l => l.RectTransform.Centre(new Vector2(1f, 0f), new Vector2(80, 40), new Vector2(-10, 20)));
        quantity.Text = "50";
        quantity.FontSize = 28;
        quantity.Alignment = TextAnchor.MiddleRight;
        quantity.WordWrap = false;
        Text("Count", "50", new Vector2(100, 40), new Vector2(200, -150));
        // Takes no presses but is drawn over the count, so the text is found hidden although
        // nothing is blocked.
        UiObjects.Create<Image>("Badge", window, image =>
        {
            image.Color = new Color(0.8f, 0.1f, 0.1f, 1f);
            image.RaycastTarget = false;
            image.RectTransform.Centre(Middle, new Vector2(60, 60), new Vector2(200, -150));
        });
        engine.Step();

        var found = ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, true, []);

        (string, string)[] expected =
        [
            ("Accept", ScreenLintChecks.Covered), ("Accept/Text", ScreenLintChecks.TextHidden), ("Count", ScreenLintChecks.TextHidden),
            ("Cut", ScreenLintChecks.OffScreen), ("Hole", ScreenLintChecks.Template), ("Icon", ScreenLintChecks.Picture),
            ("Key", ScreenLintChecks.RawKey), (".", ScreenLintChecks.NoBackground), ("Tile/Quantity", ScreenLintChecks.Cut), ("Wide", ScreenLintChecks.Overflow),
            ("Wrapping", ScreenLintChecks.Wraps),
        ];
        // Both sides are sorted, so the order in which the check reports its findings does not
        // matter.
        Assert.Equal(expected.Order(), found.Select(f => (f.Path, f.Kind)).Order());
        Assert.All(found, f => Assert.Equal("case | Window | " + f.Path + " | " + f.Kind, f.Key));
    }

    // A locked row's veil, plain and faint over the whole row, dims its texts and leaves them read; a veil near opaque,
    // or a faint square the size of the text, hides it.
    [Theory]
    [InlineData(0.45f, 600f, false)]
    [InlineData(0.8f, 600f, true)]
    [InlineData(0.45f, 100f, true)]
    public void AFaintVeilOverAWholeRowDimsItsTextAndAnOpaqueOneOrASmallOneHidesIt(float alpha, float width, bool hidden)
    {
        Text("Locked", "Locked", new Vector2(100, 40), Vector2.Zero);
        // Created after the text and centred on it, so it lies on top. At alpha 0.45 a width of
        // 600 leaves the 100-wide text read, while a width of 100 hides it; at 0.8 even the wide
        // veil hides it.
        UiObjects.Create<Image>("Veil", window, image =>
        {
            image.Color = new Color(0.05f, 0.05f, 0.08f, alpha);
            image.RaycastTarget = false;
            image.RectTransform.Centre(Middle, new Vector2(width, 40), Vector2.Zero);
        });
        engine.Step();

        var found = ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, false, []);

        // Only hidden texts are compared, because this bare window may give findings of other
        // kinds.
        Assert.Equal(hidden ? ["Locked"] : [], found.Where(f => f.Kind == ScreenLintChecks.TextHidden).Select(f => f.Path));
    }

    [Fact]
    public void AWindowOnItsBackgroundWithATitleAPictureAndButtonsPasses()
    {
        UiObjects.Create<Image>("Background", window, image =>
        {
            image.Color = new Color(0.1f, 0.1f, 0.15f, 1f);
            image.RectTransform.Stretch();
        });
        Text("Title", "Alliance help", new Vector2(400, 60), new Vector2(0, 250));
        UiObjects.Create<Image>("Icon", window, image =>
        {
            image.Color = new Color(0.5f, 0.6f, 0.7f, 1f);
            image.RectTransform.Centre(Middle, new Vector2(64, 64), new Vector2(-300, 0));
        });
        Button(new Vector2(0, -150));
        // Keeps the graphic StockWidgets gives it, unlike Accept, so the stock look has to pass
        // too.
        StockWidgets.Button(window, "Sign in", "Light Button").RectTransform.Centre(Middle, new Vector2(200, 60), new Vector2(300, -150));
        engine.Step();

        Assert.Empty(ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, true, []));
    }

    [Fact]
    public void AWindowOverABackdropHasItsBackground()
    {
        var backdrop = UiObjects.Create<Image>("Dimmed", window.Parent, image =>
        {
            image.Color = new Color(0f, 0f, 0f, 0.8f);
            image.RectTransform.Stretch();
        });
        // The backdrop is a sibling of the window, so it must come first to be drawn behind it.
        backdrop.SceneObject.SiblingIndex = 0;
        engine.Step();

        Assert.Empty(ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, true, [backdrop.SceneObject]));
        // The same scene without the backdrop in the list gives one finding, which shows that the
        // pass above comes from naming the backdrop.
        Assert.Single(ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, true, []));
    }

    // A tall row half out of a list's viewport, reaching past the screen's bottom edge: with the list standing on the
    // screen the viewport hides the rest of the row and the screen's edge cuts nothing; a list that itself reaches
    // past the edge shows the row up to the edge, which cuts it.
    [Theory]
    [InlineData(-340f, -180f, false)]
    [InlineData(-560f, -20f, true)]
    public void ARowHalfOutOfAListOnTheScreenIsNotCutByTheScreensEdge(float listY, float rowTop, bool cut)
    {
        UiObjects.Create<Image>("Background", window, image =>
        {
            image.Color = new Color(0.1f, 0.1f, 0.15f, 1f);
            image.RectTransform.Stretch();
        });
        ScrollRect list = StockWidgets.ScrollView(window, 600f, "List");
        list.RectTransform.Centre(Middle, new Vector2(400, 200), new Vector2(0, listY));
        // The row is 240 tall and starts 180 or 20 below the top of the list's content. For the
        // list at -340, which spans -440 to -240, a content top level with the list's puts the row
        // at -660 to -420, so only its top 20 show.
        var row = UiObjects.Create<Label>("Row", list.Content!, l => l.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, rowTop - 240f), new Vector2(0f, rowTop)));
        // Seven lines at size 28 fill most of the row's height, so the text itself reaches past
        // the edge, not just an empty box.
        row.Text = "One\nTwo\nThree\nFour\nFive\nSix\nSeven";
        row.Alignment = TextAnchor.UpperLeft;
        row.FontSize = 28;
        engine.Step();

        var found = ScreenLintChecks.Check(engine, "case | Window", window.SceneObject, true, []);

        // Matched by the end of the path, so the test does not depend on the objects the scroll
        // view puts between the list and its content.
        Assert.Equal(cut, found.Any(f => f.Path.EndsWith("/Row", StringComparison.Ordinal) && f.Kind == ScreenLintChecks.OffScreen));
    }

    // A bar of one button along the top, then a window's frame reaching down from the given height: over part of the
    // button it is found, over all of it the button is behind the window, and under it nothing is covered. The picture
    // a window brings, laid over the whole screen before the window, puts the button behind the window too.
    [Theory]
    [InlineData(20f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(80f, false, false)]
    [InlineData(20f, true, false)]
    public void AWindowReachingOverPartOfTheBarItIsShownWithIsFound(float frameTop, bool onItsPicture, bool found)
    {
        // The bar is the top 60 of the window and the coin fills its height. A frame starting 20
        // down covers the coin's lower 40 and is found; from 0 it covers the whole coin, and from
        // 80 it starts 20 below the bar.
        RectTransform bar = UiObjects.Create("Bar", window, rect => rect.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -60f), Vector2.Zero));
        Button coin = StockWidgets.Button(bar, "100", "Coin");
        coin.RectTransform.Centre(Middle, new Vector2(200, 60));
        ((Image)coin.TargetGraphic!).Color = new Color(0.2f, 0.5f, 0.3f, 1f);
        Image picture = UiObjects.Create<Image>("Picture", window, image =>
        {
            image.Color = new Color(0.3f, 0.1f, 0.2f, 1f);
            image.RectTransform.Stretch();
        });
        // The picture is passed to the check in all four cases, but is enabled only in the last,
        // where it covers the coin completely before the frame is drawn.
        picture.Enabled = onItsPicture;
        RectTransform shownOver = UiObjects.Create("Window", window, rect => rect.Stretch());
        UiObjects.Create<Image>("Frame", shownOver, image =>
        {
            image.Color = new Color(0.1f, 0.1f, 0.15f, 1f);
            image.RectTransform.Stretch(40f, 40f, 40f, frameTop);
        });
        engine.Step();

        var findings = ScreenLintChecks.CheckShownWith(engine, "case | Window HUD", bar.SceneObject, shownOver.SceneObject, picture.SceneObject);

        Assert.Equal(found ? ["Coin"] : [], findings.Where(f => f.Kind == ScreenLintChecks.UnderWindow).Select(f => f.Path));
    }

    private static Vector2 Middle => new(0.5f, 0.5f);

    private Button Button(Vector2 offset)
    {
        // The caption becomes a child named Text, hence the path Accept/Text among the expected
        // findings.
        Button button = StockWidgets.Button(window, "Accept", "Accept");
        button.RectTransform.Centre(Middle, new Vector2(200, 60), offset);
        ((Image)button.TargetGraphic!).Color = new Color(0.2f, 0.5f, 0.3f, 1f);
        return button;
    }

    /// <summary>
    /// Returns the label so that a caller can change its wrapping or alignment before the engine
    /// steps.
    /// </summary>
    private Label Text(string name, string text, Vector2 size, Vector2 offset)
    {
        var label = UiObjects.Create<Label>(name, window, l => l.RectTransform.Centre(Middle, size, offset));
        label.Text = text;
        label.FontSize = 28;
        return label;
    }
}
