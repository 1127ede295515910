using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>Each check of the drawn-frame lint on a small screen that makes its fault on purpose, and on one it must let pass.</summary>
public sealed class FrameLintTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RectTransform screen;
    private readonly RectTransform above;

    public FrameLintTests()
    {
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        screen = Canvas("Hud", 0);
        above = Canvas("Windows", 10);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        UiSystem.For(engine.Engine).ForceUpdateCanvases();
    }

    public void Dispose() => engine.Dispose();

    private static Vector2 Middle => new(0.5f, 0.5f);

    // A title of another canvas laid over a text, a label over another control's face, a control over a text; and a
    // button's own label, a badge on a button's corner and a text's shadow, which stay readable.
    [Fact]
    public void TextsAndControlsDrawnOverEachOtherAreFoundAcrossCanvasesAndAContainerOrACornerBadgeIsNot()
    {
        Text(screen, "Amount", "10.22K", new Vector2(160, 40), new Vector2(-300, 250));
        Text(above, "Title", "Research", new Vector2(300, 40), new Vector2(-280, 250));
        Button(screen, "", new Vector2(0, 0), new Vector2(100, 50)).SceneObject.Name = "Rankings";
        Text(above, "Gather", "Gather", new Vector2(160, 40), new Vector2(0, 0));
        Text(screen, "Guides", "Game guides", new Vector2(300, 40), new Vector2(300, -200));
        Button(above, "Menu", new Vector2(300, -210), new Vector2(120, 60));

        Button(screen, "Cancel", new Vector2(-300, -100), new Vector2(200, 60));
        var badge = UiObjects.Create<Image>("Badge", screen, image => image.RectTransform.Centre(Middle, new Vector2(24, 24), new Vector2(-200, -70)));
        badge.Color = new Color(0.8f, 0.1f, 0.1f, 1f);
        Text(badge.RectTransform, "Count", "3", new Vector2(24, 24), Vector2.Zero).FontSize = 16;
        Text(screen, "Shadow", "Season", new Vector2(300, 40), new Vector2(300, 100));
        Text(screen, "Shadow", "Season", new Vector2(300, 40), new Vector2(302, 98));

        var found = Check(FrameScope.Screen);

        Assert.Equal(
            [
                ("Canvas Hud/Amount under Canvas Windows/Title", FrameLint.TextOverText),
                ("Canvas Hud/Guides under Canvas Windows/Menu", FrameLint.FaceOverText),
                ("Canvas Hud/Rankings under Canvas Windows/Gather", FrameLint.TextOverFace),
            ],
            Kinds(found, FrameLint.TextOverText, FrameLint.TextOverFace, FrameLint.FaceOverText));
    }

    // A window's title over a control of the HUD, with the view of a scene the window draws behind itself (a texture
    // over the whole screen) laid between them or not: the view puts the control behind the window, where the title
    // is not on it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATitleOverAControlIsFoundUnlessTheWindowsSceneViewHidesTheControlFirst(bool sceneView, bool found)
    {
        Button(screen, "", new Vector2(0, 250), new Vector2(160, 40)).SceneObject.Name = "Stamina";
        var view = UiObjects.Create<RawImage>("Scene View", above, image => image.RectTransform.Stretch());
        view.Texture = engine.Backend.CreateBlankTexture("Scene", 8, 8);
        view.Enabled = sceneView;
        Text(above, "Title", "Squad Setup", new Vector2(300, 60), new Vector2(0, 250)).Alignment = TextAnchor.MiddleCenter;

        var findings = Check(FrameScope.Screen);

        Assert.Equal(found ? [("Canvas Hud/Stamina under Canvas Windows/Title", FrameLint.TextOverFace)] : [], Kinds(findings, FrameLint.TextOverFace));
    }

    // A card's art laid over the card's own title hides a text the player was meant to read; the title drawn over its
    // art, a faint shade over it and a window of another canvas over the HUD's text are not that fault.
    [Theory]
    [InlineData("art over title", 1f, "Canvas Hud/Card/Title under Canvas Hud/Card/Art")]
    [InlineData("title over art", 1f, null)]
    [InlineData("shade over title", 0.6f, null)]
    [InlineData("window over title", 1f, null)]
    public void ATextUnderAnOpaquePictureOfItsOwnWindowIsFound(string laid, float alpha, string? path)
    {
        RectTransform card = UiObjects.Create("Card", screen, rect => rect.Centre(Middle, new Vector2(420, 180)));
        if (laid == "title over art")
        {
            Art(card, alpha);
        }

        Text(card, "Title", "A supply crate", new Vector2(300, 40), new Vector2(0, 60));
        if (laid is "art over title" or "shade over title")
        {
            Art(card, alpha);
        }
        else if (laid == "window over title")
        {
            Art(above, alpha);
        }

        var found = Check(FrameScope.Screen);

        Assert.Equal(path == null ? [] : [(path, FrameLint.UnderPicture)], Kinds(found, FrameLint.UnderPicture));
    }

    private static void Art(RectTransform parent, float alpha) =>
        UiObjects.Create<Image>("Art", parent, image => image.RectTransform.Centre(Middle, new Vector2(420, 180))).Color = new Color(0.55f, 0.75f, 0.35f, alpha);

    // Labels in the world, each on its own canvas before the camera: a location's name laid over another's level, the
    // HUD's button or a panel many times the label's size half over a location's level and the tutorial's pointer over
    // a structure's level are found; a label a window's opaque backdrop covers whole is behind the window, and labels
    // apart pass.
    [Theory]
    [InlineData("label over label", -0.4f, "Canvas World Name/Name under Canvas World Level/Level", FrameLint.TextOverText)]
    [InlineData("labels apart", -3f, null, null)]
    [InlineData("button half over", -3f, "Canvas World Level/Level under Canvas Hud/Gather", FrameLint.FaceOverText)]
    [InlineData("large panel half over", -3f, "Canvas World Level/Level under Canvas Hud/Objectives", FrameLint.CutByIcon)]
    [InlineData("window over", -3f, null, null)]
    [InlineData("pointer over", -3f, "Canvas World Level/Level under Canvas Tutorial/Pointer", FrameLint.PointerOverText)]
    public void WorldLabelsAreJudgedAgainstEachOtherAndAgainstTheInterfaceOverThem(string laid, float nameX, string? path, string? kind)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        Camera view = camera.AddComponent<Camera>();
        WorldText(view, "Level", "Level 12", new Vector3(0f, 0f, 0f));
        WorldText(view, "Name", "Skarn Lair", new Vector3(nameX, 0.1f, 0f));
        var pointers = new List<SceneObject>();
        switch (laid)
        {
            case "button half over":
                Button(screen, "", new Vector2(-30, 0), new Vector2(60, 40)).SceneObject.Name = "Gather";
                break;
            case "large panel half over":
                UiObjects.Create<Image>("Objectives", screen, image => image.RectTransform.Centre(Middle, new Vector2(400, 300), new Vector2(170, 0))).Color = new Color(0.1f, 0.1f, 0.15f, 1f);
                break;
            case "window over":
                UiObjects.Create<Image>("Backdrop", above, image => image.RectTransform.Centre(Middle, new Vector2(700, 400))).Color = new Color(0.1f, 0.1f, 0.15f, 1f);
                break;
            case "pointer over":
                RectTransform pointer = UiObjects.Create("Pointer", Canvas("Tutorial", 20), rect => rect.Centre(Middle, new Vector2(40, 60), Vector2.Zero));
                pointer.SceneObject.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 0.9f, 1f);
                pointers.Add(pointer.SceneObject);
                break;
        }

        var found = Check(new FrameScope([], [], pointers));

        Assert.Equal(path == null ? [] : [(path, kind!)], Kinds(found, FrameLint.TextOverText, FrameLint.TextOverFace, FrameLint.FaceOverText, FrameLint.CutByIcon, FrameLint.PointerOverText));
    }

    // Two labels laid over each other as in the case above, but on the screen's top edge: what of them the edge leaves
    // goes off as the camera moves, and is not read against each other.
    [Fact]
    public void WorldLabelsRunningPastTheScreensEdgeAreNotJudgedAgainstEachOther()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        Camera view = camera.AddComponent<Camera>();
        float edge = 10f * MathF.Tan(MathF.PI / 6f);
        WorldText(view, "Level", "Level 12", new Vector3(0f, edge, 0f));
        WorldText(view, "Name", "Skarn Lair", new Vector3(-0.4f, edge + 0.1f, 0f));

        var found = Check(FrameScope.Screen);

        Assert.Empty(Kinds(found, FrameLint.TextOverText));
    }

    // "50" with its last figure cut by the icon's tile, a figure under an icon, "D C" wrapped in a button of one
    // line; a row half out of a list's viewport, a figure beside its icon and a two-line caption of a tall card pass.
    [Fact]
    public void ATextCutByItsClipOrAPictureAndALabelWrappedInAButtonOfOneLineAreFound()
    {
        RectTransform tile = UiObjects.Create("Tile", screen, rect => rect.Centre(Middle, new Vector2(64, 64), new Vector2(-400, 200)));
        tile.SceneObject.AddComponent<RectMask2D>();
        var amount = Text(tile, "Amount", "50", new Vector2(80, 30), new Vector2(50, -20));
        amount.WordWrap = false;
        amount.Alignment = TextAnchor.MiddleLeft;
        Text(screen, "Reward", "500", new Vector2(90, 40), new Vector2(0, 200)).Alignment = TextAnchor.MiddleLeft;
        UiObjects.Create<Image>("Icon", screen, image => image.RectTransform.Centre(Middle, new Vector2(40, 40), new Vector2(20, 200))).Color = new Color(0.3f, 0.6f, 0.3f, 1f);
        Text(screen, "Cost", "200", new Vector2(90, 40), new Vector2(200, 200)).Alignment = TextAnchor.MiddleLeft;
        UiObjects.Create<Image>("CostIcon", screen, image => image.RectTransform.Centre(Middle, new Vector2(40, 40), new Vector2(130, 200))).Color = new Color(0.3f, 0.6f, 0.3f, 1f);
        Button narrow = Button(screen, "D C", new Vector2(-300, 0), new Vector2(40, 40));
        ((Label)narrow.SceneObject.GetComponentInChildren<TextGraphic>()!).WordWrap = true;
        Button wide = Button(screen, "Daily reward", new Vector2(0, 0), new Vector2(240, 40));
        ((Label)wide.SceneObject.GetComponentInChildren<TextGraphic>()!).WordWrap = true;
        ScrollRect list = StockWidgets.ScrollView(screen, 600f, "List");
        list.RectTransform.Centre(Middle, new Vector2(300, 100), new Vector2(300, -200));
        var row = UiObjects.Create<Label>("Row", list.Content!, l => l.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -120f), new Vector2(0f, -80f)));
        row.Text = "Half out";

        var found = Check(FrameScope.Screen);

        Assert.Equal(
            [
                ("Canvas Hud/D C/Text", FrameLint.WrapsInButton),
                ("Canvas Hud/Reward under Canvas Hud/Icon", FrameLint.CutByIcon),
                ("Canvas Hud/Tile/Amount", FrameLint.CutByClip),
            ],
            Kinds(found, FrameLint.CutByClip, FrameLint.CutByIcon, FrameLint.WrapsInButton));
    }

    // The upgrade countdown's "REQUEST HELP" broke over two lines in a face tall enough for both, its label grown by the
    // button's row: a caption of a word or two wrapped so in its button is found, and so is a longer one in a face of
    // one line; a sentence on a face laid out for two lines, two words placed with room for two lines, and a caption on
    // one line, pass.
    [Theory]
    [InlineData("REQUEST HELP", 200, 80, false, true)]
    [InlineData("REQUEST HELP", 200, 80, true, false)]
    [InlineData("REQUEST HELP", 300, 80, false, false)]
    [InlineData("Claim every reward now", 260, 90, false, false)]
    [InlineData("Claim every reward now", 260, 60, false, true)]
    public void AButtonsCaptionWrappedWhereItsButtonIsNotLaidOutForTwoLinesIsFound(string caption, int width, int height, bool placed, bool found)
    {
        Button button = Button(screen, caption, Vector2.Zero, new Vector2(width, height));
        var label = (Label)button.SceneObject.GetComponentInChildren<TextGraphic>()!;
        label.WordWrap = true;
        label.FontSize = 28;
        if (placed)
        {
            label.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            label.RectTransform.Stretch(20f, 8f, 20f, 8f);
        }

        var wrapped = Kinds(Check(FrameScope.Screen), FrameLint.WrapsInButton);

        Assert.Equal(found ? [("Canvas Hud/" + caption + "/Text", FrameLint.WrapsInButton)] : [], wrapped);
    }

    // A strip of tabs, its last tab cut by the strip's view: an arrow laid beside the view over the tab's cut-off
    // letters cuts the tab under it; the same tab with the arrow clear of it is a row half scrolled out, which passes.
    [Theory]
    [InlineData(214f, true)]
    [InlineData(420f, false)]
    public void ATabCutByItsStripWhereAControlStandsOverItIsFound(float arrowX, bool found)
    {
        ScrollRect strip = StockWidgets.ScrollView(screen, 60f, "Strip");
        strip.RectTransform.Centre(Middle, new Vector2(400, 60), new Vector2(0, -100));
        strip.Horizontal = true;
        strip.Vertical = false;
        strip.VerticalScrollbar!.SceneObject.SetActive(false);
        strip.VerticalScrollbar = null;
        Button tab = StockWidgets.Button(strip.Content!, "Shards", "Tab Shards");
        tab.RectTransform.Centre(Vector2.One, new Vector2(160, 50), new Vector2(10, -30));
        ((Image)tab.TargetGraphic!).Color = new Color(0.2f, 0.3f, 0.4f, 1f);
        UiObjects.Create<Image>("Arrow", screen, image => image.RectTransform.Centre(Middle, new Vector2(28, 48), new Vector2(arrowX, -100))).Color = new Color(0.5f, 0.5f, 0.5f, 1f);

        var kinds = Kinds(Check(FrameScope.Screen), FrameLint.CutUnderControl, FrameLint.CutByClip);

        Assert.Equal(found ? [("Canvas Hud/Strip/Viewport/Content/Tab Shards/Text under Canvas Hud/Arrow", FrameLint.CutUnderControl)] : [], kinds);
    }

    [Theory]
    [InlineData("<color=#ffd700>Leader</color> Tester", FrameLint.Markup)]
    [InlineData("Speed up BAD_FORMAT", FrameLint.BadFormat)]
    [InlineData("Level {0}", FrameLint.FormatHole)]
    [InlineData("alliance_help_title", FrameLint.TextKey)]
    [InlineData("~keybind_open_map", FrameLint.TextKey)]
    [InlineData("Level 5 of 10: upgrade_ready soon", null)]
    [InlineData("skarn_lair (96,126)", FrameLint.SubtypeAsName)]
    [InlineData("~location_skarn_lair (Lv. 2)", FrameLint.SubtypeAsName)]
    [InlineData("Skarn Lair (96,126)", null)]
    public void ADrawnTextWithMarkupABadFormatAHoleOrAKeyIsFound(string text, string? kind)
    {
        Text(screen, "Line", text, new Vector2(900, 40), Vector2.Zero);

        var found = Check(FrameScope.Screen);

        Assert.Equal(kind == null ? [] : [kind], found.Select(f => f.Kind));
    }

    [Fact]
    public void MarkupThatARichLabelReadsIsNotDrawnAndNotFound()
    {
        var rich = UiObjects.Create<RichLabel>("Rank", screen, l => l.RectTransform.Centre(Middle, new Vector2(600, 40)));
        rich.Text = "<color=#ffd700>Leader</color> Tester";
        rich.FontSize = 28;

        Assert.Empty(Check(FrameScope.Screen));
    }

    // A square of one colour where a picture belongs and the fall-back picture are found; a plain square a text is
    // drawn on (a badge) and a thin bar are not. A window over the scene with a see-through backdrop is found, one
    // with a solid one is not; a window that brings its own background picture may not let even a little through.
    [Theory]
    [InlineData(0.75f, false, true)]
    [InlineData(0.96f, false, false)]
    [InlineData(0.96f, true, true)]
    [InlineData(1f, true, false)]
    public void APictureWithNoSpriteAndAWindowTheSceneShowsThroughAreFound(float backdropAlpha, bool hasBackground, bool seeThrough)
    {
        RectTransform window = UiObjects.Create("Research", above, rect => rect.Centre(Middle, new Vector2(800, 500)));
        UiObjects.Create<Image>("Backdrop", window, image => image.RectTransform.Stretch()).Color = new Color(0.1f, 0.1f, 0.15f, backdropAlpha);
        UiObjects.Create<Image>("Node", window, image => image.RectTransform.Centre(Middle, new Vector2(64, 64), new Vector2(-200, 0)));
        UiObjects.Create<Image>("Lost", window, image => image.RectTransform.Centre(Middle, new Vector2(64, 64), new Vector2(-100, 0))).Sprite =
            Engine.Assets.Sprites.PlaceholderSprites.CreateFallback(engine.Backend);
        var badge = UiObjects.Create<Image>("Badge", window, image => image.RectTransform.Centre(Middle, new Vector2(32, 32), new Vector2(100, 0)));
        badge.Color = new Color(0.8f, 0.1f, 0.1f, 1f);
        Text(badge.RectTransform, "Count", "1", new Vector2(32, 32), Vector2.Zero).FontSize = 18;
        UiObjects.Create<Image>("Bar", window, image => image.RectTransform.Centre(Middle, new Vector2(200, 8), new Vector2(0, -100)));
        engine.Step();

        var found = Check(new FrameScope([new FrameWindow(window.SceneObject, ScreenLintChecks.WindowArea(engine, window), hasBackground)], [], []));

        string[] expected = seeThrough ? ["Canvas Windows/Research", "Canvas Windows/Research/Lost", "Canvas Windows/Research/Node"] : ["Canvas Windows/Research/Lost", "Canvas Windows/Research/Node"];
        Assert.Equal(expected, found.Select(f => f.Path).Order(StringComparer.Ordinal));
        Assert.Equal(seeThrough, found.Any(f => f.Kind == FrameLint.SeeThrough));
    }

    // A button's face of one colour whose icon never came (still clear) is a plain square; the same face with its
    // word on it, or with its picture come, is a button.
    [Theory]
    [InlineData("", 0f, true)]
    [InlineData("FREE", 0f, false)]
    [InlineData("", 1f, false)]
    public void AButtonsFaceThatShowsNeitherWordNorPictogramIsFound(string word, float iconAlpha, bool found)
    {
        var face = UiObjects.Create<Image>("Finish", screen, image => image.RectTransform.Centre(Middle, new Vector2(56, 56)));
        face.Color = new Color(0.98f, 0.77f, 0.21f, 1f);
        face.SceneObject.AddComponent<Button>().TargetGraphic = face;
        var icon = UiObjects.Create<Image>("Icon", face.RectTransform, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
        icon.Color = new Color(1f, 1f, 1f, iconAlpha);
        if (iconAlpha > 0f)
        {
            icon.Sprite = new Sprite("icon_claim", engine.Backend.CreateBlankTexture("icon_claim", 8, 8), new Rect(0, 0, 8, 8));
        }

        if (word.Length > 0)
        {
            Text(face.RectTransform, "Word", word, new Vector2(56, 56), Vector2.Zero).FontSize = 18;
        }

        engine.Step();

        var squares = Check(FrameScope.Screen).Where(f => f.Kind == FrameLint.NoSprite).ToList();
        Assert.True(found == squares.Any(f => f.Path.EndsWith("/Finish", StringComparison.Ordinal)), string.Join("\n", squares));
    }

    // A full window's frame inset from the screen's edges over the HUD: a button standing half past the frame's edge
    // shows its sliver ("Ba", a badge's corner), unless the window covers what is under it whole; a popup's frame in
    // the middle leaves the HUD beside it whole, and a button under the frame whole is behind the window.
    [Theory]
    [InlineData("full", false, true)]
    [InlineData("full", true, false)]
    [InlineData("popup", false, false)]
    public void AHudPieceShowingInASliverPastAFullWindowsFrameIsFound(string frame, bool covered, bool found)
    {
        Button(screen, "Base", new Vector2(-930, 200), new Vector2(80, 80));
        Button(screen, "Mail", new Vector2(0, 0), new Vector2(120, 80));
        RectTransform window = UiObjects.Create("Build", above, rect => rect.Stretch());
        if (covered)
        {
            UiObjects.Create<Image>("Cover", window, image => image.RectTransform.Stretch(0, 0, 0, 96)).Color = new Color(0.09f, 0.11f, 0.16f, 1f);
        }

        UiObjects.Create<Image>("Frame", window, image =>
        {
            if (frame == "full")
            {
                image.RectTransform.Stretch(48, 48, 48, 96);
            }
            else
            {
                image.RectTransform.Centre(Middle, new Vector2(1100, 640));
            }
        }).Color = new Color(0.09f, 0.11f, 0.16f, 1f);
        engine.Step();

        var all = Check(new FrameScope([new FrameWindow(window.SceneObject, ScreenLintChecks.WindowArea(engine, window))], [], []));
        var slivers = all.Where(f => f.Kind == FrameLint.PeeksPastWindow).ToList();

        Assert.True(found == slivers.Count > 0, string.Join("\n", all));
        Assert.All(slivers, f => Assert.StartsWith("Canvas Hud/Base", f.Path, StringComparison.Ordinal));
    }

    // The tutorial's pointer over the label of the button it points at is found; beside it, it is not. A ring outline
    // round the button, through whose clear inside the label reads, is not; the same ring filled, or an outline laid
    // across the label, is.
    [Theory]
    [InlineData("arrow", 0f, 0f, true)]
    [InlineData("arrow", -160f, 0f, false)]
    [InlineData("ring", 0f, 0f, false)]
    [InlineData("filled ring", 0f, 0f, true)]
    [InlineData("ring", 0f, 50f, true)]
    public void TheTutorialsPointerOverTheTextOfItsControlIsFound(string kind, float pointerX, float pointerY, bool found)
    {
        Button(screen, "Headquarters", new Vector2(0, 0), new Vector2(240, 60));
        RectTransform tutorial = Canvas("Tutorial", 20);
        Vector2 size = kind == "arrow" ? new Vector2(40, 60) : new Vector2(280, 100);
        RectTransform pointer = UiObjects.Create("Pointer", tutorial, rect => rect.Centre(Middle, size, new Vector2(pointerX, pointerY)));
        Image image = pointer.SceneObject.AddComponent<Image>();
        image.Color = new Color(0.3f, 0.5f, 0.9f, 1f);
        if (kind != "arrow")
        {
            image.Sprite = new Sprite("ring", engine.Backend.CreateBlankTexture("ring", 32, 32), new Rect(0, 0, 32, 32), new Vector4(8f));
            image.Type = ImageType.Sliced;
            image.FillCenter = kind == "filled ring";
        }

        var findings = Check(new FrameScope([], [], [pointer.SceneObject]));

        Assert.Equal(found ? ["Canvas Hud/Headquarters/Text under Canvas Tutorial/Pointer"] : [], findings.Where(f => f.Kind == FrameLint.PointerOverText).Select(f => f.Path));
    }

    // Two placeholder icons that both paint "CB" on buttons that cancel and build are found; the rows' "Claim" buttons,
    // which call one method on their own row, are not, nor are two that read apart.
    [Fact]
    public void TwoControlsOfAWindowThatReadAlikeAndDoDifferentThingsAreFound()
    {
        RectTransform panel = UiObjects.Create("Actions", screen, rect => rect.Centre(Middle, new Vector2(600, 400)));
        Button cancel = Icon(panel, "Cancel", new Vector2(-100, 100));
        Button build = Icon(panel, "Build", new Vector2(100, 100));
        var actions = new Actions();
        cancel.OnClick.AddListener(actions.Cancel);
        build.OnClick.AddListener(actions.Build);
        for (int i = 0; i < 2; i++)
        {
            int row = i;
            Button claim = Button(panel, "Claim", new Vector2(-100 + (200 * i), -100));
            claim.SceneObject.Name = "Claim " + i;
            claim.OnClick.AddListener(() => actions.Claim(row));
        }

        Button(panel, "Upgrade", new Vector2(0, 0)).OnClick.AddListener(actions.Build);

        var found = Check(FrameScope.Screen);

        var finding = Assert.Single(found);
        Assert.Equal(FrameLint.SameLabel, finding.Kind);
        Assert.Equal("Canvas Hud/Actions/Build and Canvas Hud/Actions/Cancel", finding.Path);
        Assert.Contains("\"CB\"", finding.Seen, StringComparison.Ordinal);
    }

    // Buttons wired by lambdas and by a shared handler, told by what their actions end in: one lambda of a loop that
    // does each its own kind, a handler that plays a sound and calls what it is handed, or two tabs of one row that
    // call one method of the row, reads "CB" and is found; two lambdas that both close, the loop's buttons each on
    // their own row, or two plain buttons that call that one method, read alike and pass.
    [Theory]
    [InlineData("one lambda, each its kind", true)]
    [InlineData("a shared handler, handed each its action", true)]
    [InlineData("two tabs, one method of the row", true)]
    [InlineData("two lambdas that both close", false)]
    [InlineData("one lambda, each on its row", false)]
    [InlineData("two buttons, one method of the row", false)]
    public void TwoControlsWiredByLambdasAreToldApartByWhatTheirActionsEndIn(string wired, bool found)
    {
        RectTransform panel = UiObjects.Create("Actions", screen, rect => rect.Centre(Middle, new Vector2(600, 400)));
        var actions = new Actions();
        Button[] buttons = [Icon(panel, "First", new Vector2(-100, 100)), Icon(panel, "Second", new Vector2(100, 100))];
        for (int i = 0; i < buttons.Length; i++)
        {
            int row = i;
            Act kind = (Act)i;
            switch (wired)
            {
                case "one lambda, each its kind":
                    buttons[i].OnClick.AddListener(() => actions.Do(kind));
                    break;
                case "a shared handler, handed each its action":
                    Wire(buttons[i], actions, i == 0 ? actions.Cancel : actions.Build);
                    break;
                case "one lambda, each on its row":
                    buttons[i].OnClick.AddListener(() => actions.Claim(row));
                    break;
                case "two tabs, one method of the row":
                    buttons[i].SceneObject.AddComponent<Zorvikar.Client.Ui.Framework.FlexibleUITab>();
                    buttons[i].OnClick.AddListener(actions.Build);
                    break;
                case "two buttons, one method of the row":
                    buttons[i].OnClick.AddListener(actions.Build);
                    break;
            }
        }

        if (wired == "two lambdas that both close")
        {
            buttons[0].OnClick.AddListener(() => actions.Do(Act.Close));
            buttons[1].OnClick.AddListener(() => actions.Do(Act.Close));
        }

        var findings = Check(FrameScope.Screen);

        Assert.Equal(found ? ["Canvas Hud/Actions/First and Canvas Hud/Actions/Second"] : [], findings.Where(f => f.Kind == FrameLint.SameLabel).Select(f => f.Path));
    }

    // A count badge on the corner of a button at the screen's right edge, its centre a few pixels inside the corner
    // (half of it past the button's top and right edges, the screen's edge too) or half its side and more (all of it
    // on the button).
    [Theory]
    [InlineData(-8f, true)]
    [InlineData(-24f, false)]
    public void ABadgeHungPastItsControlsCornerIsFound(float inset, bool found)
    {
        Button menu = Button(screen, "Menu", new Vector2(580, 250), new Vector2(120, 96));
        RectTransform slot = UiObjects.Create("Badge Slot", menu.RectTransform, r => r.Centre(Vector2.One, new Vector2(40, 40), new Vector2(inset, inset)));
        slot.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>().IgnoreLayout = true;
        var badge = UiObjects.Create<Image>("Badge", slot, image => image.RectTransform.Stretch());
        badge.Color = new Color(0.8f, 0.1f, 0.1f, 1f);
        badge.SceneObject.AddComponent<Zorvikar.Client.Ui.Framework.HUDNotification>();
        Text(badge.RectTransform, "Count", "1", new Vector2(40, 40), Vector2.Zero).FontSize = 16;

        var findings = Check(FrameScope.Screen);

        Assert.Equal(found ? ["Canvas Hud/Menu/Badge Slot/Badge"] : [], findings.Where(f => f.Kind == FrameLint.BadgePastControl).Select(f => f.Path));
    }

    // A timer's name on its plate: narrower than the plate, or past its right side.
    [Theory]
    [InlineData(300f, false)]
    [InlineData(160f, true)]
    public void ATextRunningPastThePlateItIsLaidOnIsFound(float plateWidth, bool found)
    {
        var plate = UiObjects.Create<Image>("Plate", screen, image => image.RectTransform.Centre(Middle, new Vector2(plateWidth, 60), new Vector2(0, 0)));
        plate.Color = new Color(0.1f, 0.12f, 0.16f, 0.85f);
        var name = UiObjects.Create<Label>("Name", plate.RectTransform, l => l.RectTransform.Stretch(8f, 8f, 8f, 8f));
        name.Text = "Recovery Center";
        name.FontSize = 28;
        name.WordWrap = false;
        name.Alignment = TextAnchor.MiddleLeft;

        var findings = Check(FrameScope.Screen);

        Assert.Equal(found ? ["Canvas Hud/Plate/Name"] : [], findings.Where(f => f.Kind == FrameLint.PastPlate).Select(f => f.Path));
    }

    // As a window's helper wires each of its buttons: the click's sound, then what the button does.
    private static void Wire(Button button, Actions actions, Action does) => button.OnClick.AddListener(() =>
    {
        actions.Sound();
        does();
    });

    private enum Act
    {
        Cancel,
        Build,
        Close,
    }

    private sealed class Actions
    {
        public int Calls { get; private set; }

        public void Cancel() => Calls++;

        public void Build() => Calls++;

        public void Claim(int row) => Calls += row;

        public void Do(Act act) => Calls += (int)act;

        public void Sound() => Calls++;
    }

    // On the game's own canvas, scaled from its reference resolution to the 1280×720 window, the smallest size reads
    // and a battle ability's name at seven tenths of a caption, as it was laid out, is too small; a world label is held
    // to the same size as it comes out at the camera.
    [Theory]
    [InlineData(Zorvikar.Client.Ui.Framework.UiTextSizes.Smallest, false)]
    [InlineData(16.8f, true)]
    [InlineData(10f, true)]
    public void ATextDrawnSmallerThanTheSmallestSizeIsFound(float size, bool found)
    {
        var game = UiObjects.Create<Canvas>("Canvas Game");
        Zorvikar.Client.Ui.Framework.CanvasSceneBuilder.AddScaler(game.SceneObject);
        Text(game.RectTransform, "Name", "Ember Bolt", new Vector2(300, 40), Vector2.Zero).FontSize = size;

        var small = Kinds(Check(FrameScope.Screen), FrameLint.TooSmall);

        Assert.Equal(found ? [("Canvas Game/Name", FrameLint.TooSmall)] : [], small);
    }

    // The world ring's buttons stand at three quarters of the shared button's size and the ring at four fifths at the
    // farthest zoom: a caption is measured through both scales, so the ring's caption at its own size reads at the
    // smallest size and one a step smaller is found.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(26f, true)]
    public void ACaptionUnderTheWorldRingsScalesIsMeasuredThroughThem(float size, bool found)
    {
        const float FarthestRing = 0.8f;
        var game = UiObjects.Create<Canvas>("Canvas Game");
        Zorvikar.Client.Ui.Framework.CanvasSceneBuilder.AddScaler(game.SceneObject);
        RectTransform ring = UiObjects.Create("Ring", game.RectTransform, rect => rect.Centre(Middle, new Vector2(400, 400)));
        ring.LocalScale = new Vector3(FarthestRing, FarthestRing, 1f);
        RectTransform button = UiObjects.Create("Button", ring, rect => rect.Centre(Middle, new Vector2(200, 80)));
        float scale = Zorvikar.Client.Features.WorldMap.Actions.WorldMapActionsPanel.ButtonScale;
        button.LocalScale = new Vector3(scale, scale, 1f);
        Text(button, "Caption", "Teleport", new Vector2(200, 60), Vector2.Zero).FontSize = size;

        var small = Kinds(Check(FrameScope.Screen), FrameLint.TooSmall);

        Assert.Equal(found ? [("Canvas Game/Ring/Button/Caption", FrameLint.TooSmall)] : [], small);
    }

    [Fact]
    public void AWorldLabelDrawnSmallerThanTheSmallestSizeIsFound()
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.Transform.LookAt(Vector3.Zero);
        Camera camera = eye.AddComponent<Camera>();
        WorldText(camera, "Far", "7h 29m", new Vector3(0f, 1f, 40f));
        WorldText(camera, "Near", "7h 29m", new Vector3(0f, -1f, 2f));

        var small = Kinds(Check(FrameScope.Screen), FrameLint.TooSmall);

        Assert.Equal([("Canvas World Far/Far", FrameLint.TooSmall)], small);
    }

    // The same far timer on a canvas held readable grows with its distance, and reads at the smallest size; near by,
    // it keeps its own scale.
    [Theory]
    [InlineData(40f)]
    [InlineData(2f)]
    public void AWorldLabelHeldReadableIsDrawnAtTheSmallestSizeAsFarOffAsItStands(float distance)
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.Transform.LookAt(Vector3.Zero);
        Camera camera = eye.AddComponent<Camera>();
        Label timer = WorldText(camera, "Timer", "7h 29m", new Vector3(0f, 0f, distance));
        var held = Zorvikar.Client.Ui.Framework.ReadableWorldScale.Hold(timer.Transform.Parent!.SceneObject, timer.FontSize);
        engine.Step();

        var small = Kinds(Check(FrameScope.Screen), FrameLint.TooSmall);

        Assert.Empty(small);
        Assert.Equal(distance > 10f, held.Growth > 1.01f);
    }

    // Words drawn that say what was not meant, each planted alone, beside ones that say it well.
    [Theory]
    [InlineData("1 alliances found", FrameLint.OneWithPlural)]
    [InlineData("CLAIM 1 DAILY TRIALS", FrameLint.OneWithPlural)]
    [InlineData("1 alliance found", null)]
    [InlineData("1 bonus", null)]
    [InlineData("RANK 3-1", FrameLint.BackwardsRange)]
    [InlineData("RANK 1-3", null)]
    [InlineData("1, 2-3, 2-3, 2-3", FrameLint.RepeatedRange)]
    [InlineData("Lv 0", FrameLint.LevelZero)]
    [InlineData("SCRAP DRONE - LVL 0", FrameLint.LevelZero)]
    [InlineData("Level 00", FrameLint.LevelZero)]
    [InlineData("Lv. 0/2", null)]
    [InlineData("Level 10", null)]
    [InlineData("Farm -", FrameLint.BareDash)]
    [InlineData("Farm - Level 2", null)]
    [InlineData("ATTACK Skarn Shore Lair", FrameLint.TitleInTwoCases)]
    [InlineData("Attack Skarn Shore Lair", null)]
    [InlineData("RESCUE AT (170, 176)", null)]
    [InlineData("HQ Level 2", null)]
    public void WordsThatSayWhatWasNotMeantAreFound(string text, string? kind)
    {
        Text(screen, "Label", text, new Vector2(600, 40), Vector2.Zero);

        var found = Kinds(Check(FrameScope.Screen), FrameLint.OneWithPlural, FrameLint.BackwardsRange, FrameLint.RepeatedRange, FrameLint.LevelZero, FrameLint.BareDash, FrameLint.TitleInTwoCases);

        Assert.Equal(kind == null ? [] : [("Canvas Hud/Label", kind)], found);
    }

    // The city's action panel drew "Debris" and "-" as two labels side by side, which the check of one text alone does
    // not read as "Debris -": a lone dash after a name on its line is found; a dash on the next line, one before the
    // name, a figure after it, and labels of two rows, pass.
    [Theory]
    [InlineData("Farm", "-", 120, 0, true, true)]
    [InlineData("Farm", "–", 120, 0, true, true)]
    [InlineData("Farm", "2", 120, 0, true, false)]
    [InlineData("Farm", "-", 0, 60, true, false)]
    [InlineData("Farm", "-", -120, 0, true, false)]
    [InlineData("Farm", "-", 120, 0, false, false)]
    public void ANameFollowedByALoneDashLabelIsFound(string name, string after, int right, int below, bool oneParent, bool found)
    {
        RectTransform plate = UiObjects.Create<RectTransform>("Plate", screen, r => r.Centre(Middle, new Vector2(400, 160), Vector2.Zero));
        RectTransform other = oneParent ? plate : UiObjects.Create<RectTransform>("Other", screen, r => r.Centre(Middle, new Vector2(400, 160), Vector2.Zero));
        Text(plate, "Name", name, new Vector2(100, 40), Vector2.Zero);
        Text(other, "Level", after, new Vector2(40, 40), new Vector2(right, -below));

        var dashes = Kinds(Check(FrameScope.Screen), FrameLint.BareDash);

        Assert.Equal(found ? [("Canvas Hud/Plate/Level", FrameLint.BareDash)] : [], dashes);
    }

    // One span on each step of a progress reads as the steps having no spans of their own; spans that differ are each
    // a step's.
    [Theory]
    [InlineData(new[] { "1", "2 - 3", "2 - 3", "2 - 3" }, true)]
    [InlineData(new[] { "1", "2 - 3", "4 - 10", "11 - 20" }, false)]
    public void OneRangeOnSeveralLabelsOfAWindowIsFound(string[] steps, bool found)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            Text(screen, "Step " + i, steps[i], new Vector2(200, 40), new Vector2(-450 + (i * 250), 0));
        }

        var repeated = Kinds(Check(FrameScope.Screen), FrameLint.RepeatedRange);

        Assert.Equal(found ? [("Canvas Hud/Step 2", FrameLint.RepeatedRange)] : [], repeated);
    }

    // The challenge card read "8.27K" over "pts" and the region map "6d" over "22h 47m": a figure broken from its unit
    // or inside a duration is found; one kept to its unit by a no-break space, and a line broken between words, are not.
    [Theory]
    [InlineData("Rank -- 8.27K pts", 250f, true)]
    [InlineData("in 6d 22h 47m", 110f, true)]
    [InlineData("Rank -- 8.27K\u00A0pts", 170f, false)]
    [InlineData("in 6d\u00A022h\u00A047m", 200f, false)]
    [InlineData("Hold territory for points", 200f, false)]
    public void AFigureWrappedApartFromItsUnitIsFound(string words, float width, bool found)
    {
        Label line = Text(screen, "Line", words, new Vector2(width, 120), new Vector2(0, 100));
        line.FontSize = 30;
        line.WordWrap = true;

        var findings = Check(FrameScope.Screen);

        Assert.Equal(found ? [("Canvas Hud/Line", FrameLint.FigureFromUnit)] : [], Kinds(findings, FrameLint.FigureFromUnit));
        Assert.Empty(Kinds(findings, FrameLint.WrapsInsideWord));
    }

    // The victory's banner read "VICTOR" over "Y" in a box too narrow for its one word: a text broken inside a word is
    // found; one wrapped at its spaces, and one whose line ends where its own text does, are not.
    [Theory]
    [InlineData("VICTORY", 120f, true)]
    [InlineData("Drill the garrison", 170f, false)]
    [InlineData("Two\nlines", 170f, false)]
    [InlineData("VICTORY", 400f, false)]
    public void ATextWrappedInsideAWordIsFound(string words, float width, bool found)
    {
        Label title = Text(screen, "Title", words, new Vector2(width, 120), new Vector2(0, 100));
        title.FontSize = 40;
        title.WordWrap = true;

        Assert.Equal(found ? [("Canvas Hud/Title", FrameLint.WrapsInsideWord)] : [], Kinds(Check(FrameScope.Screen), FrameLint.WrapsInsideWord));
    }

    // A row of column heads with one word left as it is written elsewhere is found; a row in one case, a row whose
    // one word in capitals is a badge beside a name, and the same words under parents of their own pass.
    [Theory]
    [InlineData(new[] { "RANK", "Alliance", "SCORE" }, true, "Alliance")]
    [InlineData(new[] { "RANK", "ALLIANCE", "SCORE" }, true, null)]
    [InlineData(new[] { "Rank", "Alliance", "Score" }, true, null)]
    [InlineData(new[] { "NEW", "Second Wind", "1,850" }, true, null)]
    [InlineData(new[] { "RANK", "Alliance", "SCORE" }, false, null)]
    public void ACaptionInAnotherCaseThanTheCaptionsBesideItIsFound(string[] captions, bool oneParent, string? mixed)
    {
        RectTransform row = UiObjects.Create<RectTransform>("Row", screen, r => r.Centre(Middle, new Vector2(900, 40), Vector2.Zero));
        for (int i = 0; i < captions.Length; i++)
        {
            RectTransform parent = oneParent ? row : UiObjects.Create<RectTransform>("Cell " + i, row, r => r.Centre(Middle, new Vector2(300, 40), new Vector2(-300 + (i * 300), 0)));
            Text(parent, captions[i], captions[i], new Vector2(280, 40), oneParent ? new Vector2(-300 + (i * 300), 0) : Vector2.Zero);
        }

        var found = Kinds(Check(FrameScope.Screen), FrameLint.MixedCaseCaptions);

        Assert.Equal(mixed == null ? [] : [("Canvas Hud/Row/" + mixed, FrameLint.MixedCaseCaptions)], found);
    }

    // The upgrade window wrote "Lv. 1/4" over "LV 1 → LV 2": a level written a second way in one window is found, the
    // same form twice is not, and a form of another window stands on its own.
    [Theory]
    [InlineData("LV. 1/4", "LV. 1 → LV. 2", true, false)]
    [InlineData("Lv. 1/4", "LV 1 → LV 2", true, true)]
    [InlineData("Lv 1", "LV. 1", true, true)]
    [InlineData("Lv 1", "Lv1/20", true, true)]
    [InlineData("Lv. 1/4", "LV 1 → LV 2", false, false)]
    [InlineData("Level 1", "LV. 2", true, false)]
    public void ALevelWrittenASecondWayInOneWindowIsFound(string header, string line, bool oneWindow, bool found)
    {
        Text(screen, "Header", header, new Vector2(300, 40), new Vector2(0, 100));
        Text(oneWindow ? screen : above, "Line", line, new Vector2(300, 40), new Vector2(0, -100));

        var second = Kinds(Check(FrameScope.Screen), FrameLint.SecondLevelForm);

        Assert.Equal(found ? [("Canvas Hud/Line", FrameLint.SecondLevelForm)] : [], second);
    }

    // The march window wrote "5m 2s" where the map's march plate wrote "04m 57s": a time in a second form in one window
    // is found; countdowns beside countdowns, durations beside durations, and hours and days alone pass.
    [Theory]
    [InlineData("Arrives in 04m 57s", "March Time 5m 2s", true)]
    [InlineData("Arrives in 04m 57s", "1h 05m 09s", false)]
    [InlineData("5m 2s", "2h 30m", false)]
    [InlineData("1d 4h", "04m 57s", false)]
    public void ATimeWrittenASecondWayInOneWindowIsFound(string first, string second, bool found)
    {
        Text(screen, "First", first, new Vector2(300, 40), new Vector2(0, 100));
        Text(screen, "Second", second, new Vector2(300, 40), new Vector2(0, -100));

        var other = Kinds(Check(FrameScope.Screen), FrameLint.SecondTimeForm);

        Assert.Equal(found ? [("Canvas Hud/Second", FrameLint.SecondTimeForm)] : [], other);
    }

    // TRAIN UNITS titled its tabs "Infantry" and "OVERVIEW": a tab titled in another case than its row is found, a row
    // in one case passes, and titles of two rows are each their own row's.
    [Theory]
    [InlineData(new[] { "Infantry", "OVERVIEW" }, true, "OVERVIEW")]
    [InlineData(new[] { "Infantry", "Vehicles", "OVERVIEW" }, true, "OVERVIEW")]
    [InlineData(new[] { "INFANTRY", "VEHICLES", "Overview" }, true, "Overview")]
    [InlineData(new[] { "Infantry", "Overview" }, true, null)]
    [InlineData(new[] { "Territory", "HQ" }, true, null)]
    [InlineData(new[] { "PACKS", "Gems", "A pack of titanium", "Gifts" }, true, "PACKS")]
    [InlineData(new[] { "INFANTRY", "OVERVIEW" }, true, null)]
    [InlineData(new[] { "Infantry", "OVERVIEW" }, false, null)]
    public void ATabTitledInAnotherCaseThanItsRowIsFound(string[] titles, bool oneRow, string? mixed)
    {
        RectTransform tabs = UiObjects.Create<RectTransform>("Tabs", screen, r => r.Centre(Middle, new Vector2(900, 64), Vector2.Zero));
        for (int i = 0; i < titles.Length; i++)
        {
            int at = i;
            RectTransform row = oneRow ? tabs : UiObjects.Create<RectTransform>("Row " + i, tabs, r => r.Centre(Middle, new Vector2(300, 64), new Vector2(-300 + (at * 250), 0)));
            RectTransform tab = UiObjects.Create<RectTransform>("Tab " + titles[i], row, r => r.Centre(Middle, new Vector2(240, 64), oneRow ? new Vector2(-300 + (at * 250), 0) : Vector2.Zero));
            tab.SceneObject.AddComponent<Zorvikar.Client.Ui.Framework.FlexibleUITab>();
            Text(tab, "Title", titles[i], new Vector2(220, 40), Vector2.Zero);
        }

        var found = Kinds(Check(FrameScope.Screen), FrameLint.MixedCaseTabs);

        Assert.Equal(mixed == null ? [] : [("Canvas Hud/Tabs/Tab " + mixed + "/Title", FrameLint.MixedCaseTabs)], found);
    }

    // The combat report wrote "Target location:" in a caption's size before its figure in the body's: a label smaller
    // than the figure after it on its line is found; one of the figure's size, and a small label over its figure, pass.
    [Theory]
    [InlineData(18, 0, true)]
    [InlineData(28, 0, false)]
    [InlineData(18, 60, false)]
    public void ALabelInASmallerTypeThanTheFigureItNamesIsFound(int labelSize, int figureBelow, bool found)
    {
        RectTransform row = UiObjects.Create<RectTransform>("Location", screen, r => r.Centre(Middle, new Vector2(600, 120), Vector2.Zero));
        Text(row, "Label", "Target location:", new Vector2(260, 40), new Vector2(-150, 0)).FontSize = labelSize;
        Text(row, "Figure", "170, 176", new Vector2(200, 40), new Vector2(figureBelow == 0 ? 100 : -150, -figureBelow));

        var small = Kinds(Check(FrameScope.Screen), FrameLint.SmallLabel);

        Assert.Equal(found ? [("Canvas Hud/Location/Label", FrameLint.SmallLabel)] : [], small);
    }

    private List<ScreenLintFinding> Check(FrameScope scope)
    {
        using var frame = engine.RecordDrawing();
        engine.Step();
        return FrameLint.Check(frame.Drawn, "case", scope);
    }

    private static List<(string, string)> Kinds(List<ScreenLintFinding> found, params string[] kinds) =>
        [.. found.Where(f => kinds.Contains(f.Kind)).Select(f => (f.Path, f.Kind)).Order()];

    private RectTransform Canvas(string name, int order)
    {
        var canvas = UiObjects.Create<Canvas>("Canvas " + name);
        canvas.SortingOrder = order;
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        return canvas.RectTransform;
    }

    private static Button Button(RectTransform parent, string text, Vector2 offset, Vector2? size = null)
    {
        Button button = StockWidgets.Button(parent, text, text);
        button.RectTransform.Centre(Middle, size ?? new Vector2(200, 60), offset);
        ((Image)button.TargetGraphic!).Color = new Color(0.2f, 0.5f, 0.3f, 1f);
        return button;
    }

    // A button whose face is a placeholder picture painting "CB", the initials of the asset's name.
    private Button Icon(RectTransform parent, string name, Vector2 offset)
    {
        var face = UiObjects.Create<Image>(name, parent, image => image.RectTransform.Centre(Middle, new Vector2(80, 80), offset));
        face.Sprite = new Sprite("cancel_build", engine.Backend.CreateBlankTexture(name, 8, 8), new Rect(0, 0, 8, 8)) { PaintedText = "CB" };
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    // A label on a canvas of its own in the world, a hundredth of a unit to its pixel, as the scene's labels stand.
    private static Label WorldText(Camera camera, string name, string text, Vector3 position)
    {
        var canvas = UiObjects.Create<Canvas>("Canvas World " + name);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(200f, 40f);
        canvas.Transform.Position = position;
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        return Text(canvas.RectTransform, name, text, new Vector2(200, 40), Vector2.Zero);
    }

    private static Label Text(RectTransform parent, string name, string text, Vector2 size, Vector2 offset)
    {
        var label = UiObjects.Create<Label>(name, parent, l => l.RectTransform.Centre(Middle, size, offset));
        label.Text = text;
        label.FontSize = 28;
        return label;
    }
}
