/*
 * Draws a fixed screen that a screenshot test can compare with a stored image. Run keeps a
 * PlayerWorld open and hands Build to ShowcaseWindow, which supplies the engine. Build works in
 * dependency order: client documents with the palettes, then the sprite maps and their tracker
 * set, then the canvas scene, and only then the emblem grid, the login and the two boxes. Row and
 * Emblem lay out the grid, while Boxes and Place find each box once it is shown and move it aside.
 */
using System.Numerics;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Presentation.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --emblems-showcase FILE</c>
/// draws, on the game scene's canvas, a grid of alliance emblems from the shipped banner and symbol sprite maps tinted
/// from two palettes of its own, and beside it the premium purchase confirmation of a logged-in player and an error
/// box, placed so that both read; then writes the screen to FILE.
/// </summary>
public static class EmblemsShowcaseProgram
{
    /// <summary>
    /// The option and the size are public because the screen test passes the same values to its
    /// comparison, so a change of size also calls for a new reference image.
    /// </summary>
    public const string Option = "--emblems-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 8;
    private const float BoxScale = 0.5f;

    /// <summary>
    /// Each entry makes one row of the grid, its index choosing both the banner and the banner's
    /// colour.
    /// </summary>
    private static readonly string[] BannerColours = ["#3b5b92", "#8e2f2f", "#2f7a4a", "#c9a227"];
    private static readonly string[] SymbolColours = ["ffffff", "#f0d890", "#9fe0ff"];

    public static int Run(string[] args)
    {
        // The using keeps the world alive until ShowcaseWindow.Run returns, which the callback
        // needs because Build works on it.
        using var world = new PlayerWorld("""{"currency": {"_subtypes": {"currency1": {"name": "Crowns"}}}}""");
        return ShowcaseWindow.Run(args, Option, "Emblems and boxes", (Width, Height), Frames, engine => Build(engine, world));
    }

    private static void Build(EngineLoop engine, PlayerWorld world)
    {
        SteppedFrameActionQueue.Create();
        var catalog = AssetSystem.For(engine).Catalog;

        // The data set has no alliance palettes: a banner and a symbol palette go in front of its client documents.
        string palettes = "\"alliance_palette\": {\"_subtypes\": {"
            + $"\"banner\": {{\"colours\": [{Quoted(BannerColours)}]}}, \"symbol\": {{\"colours\": [{Quoted(SymbolColours)}]}}}}}},";
        // Trimming makes the opening brace the first character, so documents[1..] drops just that
        // brace and the palettes can be spliced in behind a new one: {"a": 1} becomes
        // {"alliance_palette": {...},"a": 1}. The palettes end in a comma, so the data file must
        // hold at least one member of its own.
        string documents = File.ReadAllText(DataSetFile("client_molds.json")).TrimStart();
        MoldManager client = MoldManagerInit.ClientInit();
        // Load reports failure only through its result, so it is turned into an exception here
        // rather than letting a screen without palettes be drawn.
        if (!DocumentFiles.Load(client, "{" + palettes + documents[1..]))
        {
            throw new InvalidDataException("the client documents did not load");
        }

        world.Game.SetClientMoldManager(client);

        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        // Each family is looked up in the catalogue as sprite_map_ plus its name, and Single
        // throws when there is no such entry or more than one. The list is complete before Init is
        // called on it.
        registry.references = [.. new[] { SpriteResourceUtils.AllianceBanners, SpriteResourceUtils.AllianceSymbols }
            .Select(family => new KeyedReference(family, new AssetReferenceSpriteMap(catalog.Locate("sprite_map_" + family).Single().Guid)))];
        registry.Init();
        var trackers = new AssetTrackerSet("showcase", isGlobal: false);
        // The same set serves as the current scene's trackers and as the one passed for each
        // emblem, so the sprites of the whole grid are tracked together.
        AddressableUtils.CurrentSceneTrackerSet = trackers;

        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        // The boxes are later looked up through CoreCanvasScene.Get(), so the canvas scene has to
        // be in place before they are shown.
        world.Game.GetSceneManager().SetScene(scene);

        var column = ShowcaseWindow.Column(inset: 40, spacing: 14);
        // Ending the column at half the width leaves the right half free for the two boxes.
        column.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        var title = UiObjects.Create<Label>("Title", column.RectTransform);
        title.Text = "Emblems: banner / symbol, colour";
        title.FontSize = 22;
        title.Color = new Color(0.92f, 0.94f, 0.97f);
        title.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
        for (int banner = 0; banner < BannerColours.Length; banner++)
        {
            var row = Row(column.RectTransform);
            for (int symbol = 0; symbol < 4; symbol++)
            {
                // There are four symbols but three symbol colours, so the colour index wraps:
                // banner 2 with symbol 3 gives EmblemData(2, 2, 3, 0), captioned "2/3, 2/0".
                var emblem = new EmblemData(banner, banner, symbol, symbol % SymbolColours.Length);
                var (bannerImage, symbolImage) = Emblem(row, $"{banner}/{symbol}, {banner}/{symbol % SymbolColours.Length}");
                AllianceEmblemUtils.ApplyEmblemData("showcase", trackers, bannerImage, symbolImage, emblem);
            }
        }

        Player player = world.Login();
        string premium = CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi);
        // The balance is put in place before the warning is shown, and at 20,000 it is well above
        // the 6,000 passed there.
        player.CurrencySet.Add(premium, 20_000);
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => { }, 6_000);
        // Each box is placed straight after it is shown, while it is still the last one found.
        // Showing both first would make Last() return the second box both times.
        Place(Boxes().Last(), 0.25f);
        new NotificationBoxService().ShowError("The server refused the march.", NotificationBoxResult.Ok);
        Place(Boxes().Last(), -0.25f);
    }

    private static List<NotificationWindow> Boxes()
    {
        var boxes = new List<NotificationWindow>();
        // The null-forgiving operators mean that a missing canvas scene or critical layer ends in
        // a NullReferenceException, not in an empty list.
        CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject.GetComponentsInChildren(boxes, true);
        return boxes;
    }

    /// <summary>
    /// Both boxes open in the middle of the critical layer, each over its own dimming backdrop: each is halved and moved
    /// up or down on the right half, its backdrop cleared so that neither the other box nor the grid is dimmed.
    /// </summary>
    private static void Place(NotificationWindow box, float height)
    {
        box.SceneObject.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0f);
        RectTransform panel = box.Transform.Find("Panel") as RectTransform ?? throw new InvalidOperationException("the box has no panel");
        panel.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        // The height is a fraction of the screen's, so 0.25 puts the panel at (320, 180) and -0.25
        // at (320, -180). The position is set outright, not added to the old one.
        panel.AnchoredPosition = new Vector2(Width * 0.25f, Height * height);
    }

    /// <summary>
    /// Nothing is escaped, so a colour must not contain quotes or backslashes, or the JSON built
    /// from it breaks.
    /// </summary>
    private static string Quoted(string[] colours) => string.Join(", ", colours.Select(colour => $"\"{colour}\""));

    private static string DataSetFile(string name)
    {
        // Climbs from the program's own folder to the root of the drive and takes the first match,
        // so the depth of the build output folder does not matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "tools", "LocalServer", "data", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException(name + " of the local server's data set is not above " + AppContext.BaseDirectory);
    }

    private static HorizontalLayoutGroup Row(RectTransform parent)
    {
        var row = UiObjects.Create<HorizontalLayoutGroup>("Row", parent);
        row.Spacing = 16;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // A cell needs 112 for the banner, 2 for the spacing and 20 for the caption, 134 in all,
        // so it fits in 140. Raise this along with any of those.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 140;
        return row;
    }

    private static (Image Banner, Image Symbol) Emblem(HorizontalLayoutGroup row, string caption)
    {
        var cell = UiObjects.Create<VerticalLayoutGroup>("Cell", row.RectTransform);
        cell.Spacing = 2;
        cell.ChildControlWidth = true;
        cell.ChildControlHeight = true;
        cell.ChildForceExpandHeight = false;
        cell.ChildAlignment = TextAnchor.UpperCenter;
        cell.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 130;
        var banner = UiObjects.Create<Image>("Banner", cell.RectTransform);
        banner.PreserveAspect = true;
        // Both images start disabled and nothing in this class enables them, so showing them is
        // left to what ApplyEmblemData sets going.
        banner.Enabled = false;
        banner.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 112;
        var symbol = UiObjects.Create<Image>("Symbol", banner.RectTransform);
        symbol.PreserveAspect = true;
        symbol.Enabled = false;
        // The symbol is a child of the banner, and with zero offsets it covers the middle 60
        // percent of it each way, for example 67.2 of a height of 112.
        symbol.RectTransform.AnchorMin = new Vector2(0.2f, 0.2f);
        symbol.RectTransform.AnchorMax = new Vector2(0.8f, 0.8f);
        symbol.RectTransform.OffsetMin = Vector2.Zero;
        symbol.RectTransform.OffsetMax = Vector2.Zero;
        var label = UiObjects.Create<Label>("Caption", cell.RectTransform);
        label.Text = caption;
        label.FontSize = 14;
        label.Color = new Color(0.7f, 0.74f, 0.8f);
        label.Alignment = TextAnchor.MiddleCenter;
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20;
        return (banner, symbol);
    }
}
