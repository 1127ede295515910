using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Loading.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --loading-showcase FILE</c>
/// draws, in a window, twelve images filled through the loading front from two shipped atlases, a failing reference
/// showing its fallback, a fade stopped at 0.3 s on a controlled clock, a button whose icon came through the front, and
/// rich text whose bold face and inline icons came through the text asset supplier; then writes the screen to FILE.
/// </summary>
public static class LoadingShowcaseProgram
{
    public const string Option = "--loading-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 4;

    public static int Run(string[] args) => ShowcaseWindow.Run(args, Option, "Loading showcase", (Width, Height), Frames, Build);

    private static void Build(EngineLoop engine)
    {
        var catalog = AssetSystem.For(engine).Catalog;
        var icons = catalog.Locate("icons").Single().Guid;
        var portraits = catalog.Locate("portraits").Single().Guid;
        var tracker = AddressableUtils.GetSpriteTracker(new AssetTrackerSet("showcase", isGlobal: false), true);

        var column = ShowcaseWindow.Column(inset: 60, spacing: 30);

        string[] iconNames = ["hall_of_hunters", "recovery_center", "currency3", "barracks", "iron_mine", "research_lab"];
        string[] portraitNames = ["commander_vasha", "ombrul", "pyrrhak", "sevrin", "captain_ilka", "player_one"];
        var row = Row(column.RectTransform, 150);
        foreach (var name in iconNames)
        {
            AddressableUtils.LoadSprite("showcase", new AssetReferenceAtlasedSprite(icons, name), Picture(row, 130), tracker);
        }

        row = Row(column.RectTransform, 150);
        foreach (var name in portraitNames)
        {
            AddressableUtils.LoadSprite("showcase", new AssetReferenceAtlasedSprite(portraits, name), Picture(row, 130), tracker);
        }

        row = Row(column.RectTransform, 150);

        // A reference to an atlas the catalogue does not have: the fallback query shows the fixed fall-back instead.
        var missing = new AssetReferenceAtlasedSprite("ffffffffffffffffffffffffffffffff", "lost");
        AddressableUtils.LoadSprite("showcase", missing, new AssetReferenceAtlasedSprite(icons, PlaceholderSprites.FallbackName), Picture(row, 130), tracker);

        // A fade the controlled clock stops at 0.3 s of its 0.6 s.
        var faded = Picture(row, 130);
        var sheet = SpriteAtlas.CreateGenerated(engine.Backend, "fade", PlaceholderFamily.Portrait, 128);
        var fadeReference = new AssetReferenceAtlasedSprite(portraits, "half_faded");
        new SpriteImageFadeQuery(faded, fadeReference).OnAssetFound(new(null, fadeReference, sheet.GetSprite("half_faded"), AddressableLoadType.FullLoad, 0));

        // A button whose icon comes through the front onto the button's icon image.
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate(row.SceneObject);
        button.SetText("Barracks");
        button.SceneObject.SetActive(true);
        AddressableUtils.LoadSprite("showcase", new AssetReferenceAtlasedSprite(icons, "barracks"), button, tracker);

        var supplier = new TypesetAssetSupplier();
        supplier.fontReferences.Add(new FontReference { name = "Bold", assetReference = new AssetReferenceTypesetFont(catalog.Locate("DejaVuSans-Bold").Single().Guid) });
        supplier.spriteReferences.Add(new SpriteReference { name = "Avatars", assetReference = new AssetReferenceTypesetSprite(catalog.Locate("avatars").Single().Guid) });
        supplier.Init();
        var text = UiObjects.Create<RichLabel>("Text", row.RectTransform);
        text.Font = UiSystem.For(engine).Fonts.Get("Bold");
        text.FontSize = 34;
        text.Color = new Color(0.92f, 0.94f, 0.97f);
        text.Text = "Supplied face, <color=#e0b040>styled</color> and inline <sprite=\"Avatars\" name=\"guest\"> <sprite=\"Avatars\" name=\"ally\">";
        text.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 820;
    }

    private static HorizontalLayoutGroup Row(RectTransform parent, float height)
    {
        var row = UiObjects.Create<HorizontalLayoutGroup>("Row", parent);
        row.Spacing = 40;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    private static Image Picture(HorizontalLayoutGroup row, float size)
    {
        var image = UiObjects.Create<Image>("Picture", row.RectTransform);
        image.PreserveAspect = true;
        image.Enabled = false;
        var layout = image.SceneObject.AddComponent<LayoutElement>();
        layout.PreferredWidth = size;
        layout.PreferredHeight = size;
        return image;
    }
}
