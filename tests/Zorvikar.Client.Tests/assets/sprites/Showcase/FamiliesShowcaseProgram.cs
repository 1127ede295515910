/*
 * Sets up as much of the client as SpriteResourceUtils needs to find sprites, then lays the
 * results out in titled rows. Run registers a GameManager and passes Build to ShowcaseWindow,
 * which supplies the engine. Build keeps an order: the client documents and the sprite map
 * registry are in place before the first Load call. Row and Picture make the layout, and the Image
 * that Picture returns is the target of a Load call; the loads share one tracker set.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Sprites.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --families-showcase FILE</c>
/// draws, in a window, pictures asked for by family through the shipped sprite maps and the data set's client
/// documents: portraits by index (one past the end, showing the list's fallback), common and armour icons (one the map
/// lacks, showing the fallback), the currencies, and two carriers, one on its own sprite and one on the base carrier
/// document's; then writes the screen to FILE.
/// </summary>
public static class FamiliesShowcaseProgram
{
    public const string Option = "--families-showcase";

    // The portraits the shipped map lists, as many as the data set's server offers; the next index is past its end.
    private const int PortraitCount = 12;
    /// <summary>
    /// The screen test passes this size and Option on to the reference comparison, so a change of
    /// size calls for a new reference image.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 8;

    public static int Run(string[] args)
    {
        // Registered before the window runs, and disposed after Run returns, so the manager
        // outlives Build and the frames drawn after it.
        using var manager = new GameManager();
        GameClient.SetManager(manager);
        return ShowcaseWindow.Run(args, Option, "Sprite families", (Width, Height), Frames, engine => Build(engine, manager));
    }

    private static void Build(EngineLoop engine, GameManager manager)
    {
        SteppedFrameActionQueue.Create();
        var catalog = AssetSystem.For(engine).Catalog;
        // The carrier documents below name their atlas by this guid. Single stops the run if the
        // catalog has no "icons" entry or several.
        var icons = catalog.Locate("icons").Single().Guid;
        MoldManager client = MoldManagerInit.ClientInit();

        // The data set has no carriers yet: two carrier documents go in front of its client documents, one of them
        // without a sprite of its own.
        string carriers = """
            "carrier": {"sprite": {"name": "carrier", "guid": "ICONS", "atlas": true},
                        "_subtypes": {"vasha": {}, "kor": {"sprite": {"name": "kor", "guid": "ICONS", "atlas": true}}}},
            """.Replace("ICONS", icons, StringComparison.Ordinal);
        // TrimStart makes the opening brace the first character, so documents[1..] drops just that
        // brace and the carriers text fits in behind a new one. The carriers text ends in a comma,
        // which relies on the file holding at least one property of its own.
        string documents = File.ReadAllText(DataSetFile("client_molds.json")).TrimStart();
        if (!DocumentFiles.Load(client, "{" + carriers + documents[1..]))
        {
            throw new InvalidDataException("the client documents did not load");
        }

        manager.SetClientMoldManager(client);

        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        // A family's map is catalogued as "sprite_map_" plus the family's key. The three families
        // here serve the portraits, the common icons and the armour icon; another family drawn on
        // this screen needs its entry here too.
        registry.references = [.. new[] { SpriteResourceUtils.AvatarPortraits, SpriteResourceUtils.CommonIcons, SpriteResourceUtils.CarrierBattleArmour }
            .Select(family => new KeyedReference(family, new AssetReferenceSpriteMap(catalog.Locate("sprite_map_" + family).Single().Guid)))];
        registry.Init();
        // The same set is made the current scene's and handed to the loads, so both routes lead to
        // one tracker set.
        var trackers = new AssetTrackerSet("showcase", isGlobal: false);
        AddressableUtils.CurrentSceneTrackerSet = trackers;

        var column = ShowcaseWindow.Column(inset: 40, spacing: 18);

        var row = Row(column.RectTransform, "Portraits");
        // With 12 portraits the valid indexes run from 0 to 11, so PortraitCount itself is the
        // first one past the end and gets the caption "#12: fallback".
        foreach (int index in new[] { 0, 1, 2, 3, 4, PortraitCount })
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite("showcase", index, Picture(row, index < PortraitCount ? $"#{index}" : $"#{index}: fallback"), trackers);
        }

        row = Row(column.RectTransform, "Icons");
        foreach (CommonIconType icon in new[] { CommonIconType.IconTime, CommonIconType.IconBuild, CommonIconType.IconLock, CommonIconType.IconTroops, CommonIconType.None })
        {
            SpriteResourceUtils.LoadCommonIconSprite("showcase", icon, Picture(row, icon == CommonIconType.None ? "None: fallback" : icon.ToString()), trackers);
        }

        // The row variable still holds "Icons", so the armour icon lands behind the common icons.
        SpriteResourceUtils.LoadCarrierArmourSprite("showcase", CarrierBattleArmourType.Heavy, Picture(row, "Heavy"), trackers);

        row = Row(column.RectTransform, "Currencies");
        foreach (string currency in new[] { "currency1", "currency3", "currency4", "currency5" })
        {
            SpriteResourceUtils.LoadCurrencySprite("showcase", currency, Picture(row, currency), trackers);
        }

        // "kor" has a sprite in its subtype document; "vasha" is an empty subtype there, so its
        // picture comes from the "carrier" sprite of the base document.
        row = Row(column.RectTransform, "Carriers");
        SpriteResourceUtils.LoadCarrierSprite("showcase", "kor", Picture(row, "kor"), trackers);
        SpriteResourceUtils.LoadCarrierSprite("showcase", "vasha", Picture(row, "vasha: base"), trackers);
    }

    private static string DataSetFile(string name)
    {
        // Climbs from the program's folder towards the root and takes the first folder that has
        // tools/LocalServer/data with the file in it. Parent is null at the root, which ends the
        // loop and leads to the exception.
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

    /// <summary>
    /// Children get their preferred sizes and pack to the left, because the row controls their size
    /// but does not force them to expand. The widest row, six portraits, takes 170 + 6 x (22 + 130)
    /// = 1082 of the 1280 window width; an eighth picture would need 1386.
    /// </summary>
    private static HorizontalLayoutGroup Row(RectTransform parent, string title)
    {
        var row = UiObjects.Create<HorizontalLayoutGroup>(title, parent);
        row.Spacing = 22;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 150;
        var label = UiObjects.Create<Label>("Title", row.RectTransform);
        label.Text = title;
        label.FontSize = 26;
        label.Color = new Color(0.92f, 0.94f, 0.97f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 170;
        return row;
    }

    /// <summary>
    /// Builds a cell with the picture above its caption and returns the picture for a Load call to
    /// fill. The cell needs 110 + 4 + 22 = 136 in height, which fits the row's 150.
    /// </summary>
    private static Image Picture(HorizontalLayoutGroup row, string caption)
    {
        var cell = UiObjects.Create<VerticalLayoutGroup>("Cell", row.RectTransform);
        cell.Spacing = 4;
        cell.ChildControlWidth = true;
        cell.ChildControlHeight = true;
        cell.ChildForceExpandHeight = false;
        cell.ChildAlignment = TextAnchor.UpperCenter;
        LayoutElement cellLayout = cell.SceneObject.AddComponent<LayoutElement>();
        cellLayout.PreferredWidth = 130;
        // No flexible width keeps cells at 130, so the pictures line up from row to row.
        cellLayout.FlexibleWidth = 0;
        var image = UiObjects.Create<Image>("Picture", cell.RectTransform);
        image.PreserveAspect = true;
        // Starts disabled, so a cell shows just its caption at first. Nothing in this class
        // enables the image again; that is left to the load it is passed to.
        image.Enabled = false;
        image.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 110;
        var label = UiObjects.Create<Label>("Caption", cell.RectTransform);
        label.Text = caption;
        label.FontSize = 16;
        label.Color = new Color(0.7f, 0.74f, 0.8f);
        label.Alignment = TextAnchor.MiddleCenter;
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 22;
        return image;
    }
}
