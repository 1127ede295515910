/*
 * Draws the item locator, or the price pop-up of the same item, in a real scene so that its
 * picture can be saved and compared. Run picks the screen from the arguments, prepares the
 * documents and hands Build to ShowcaseWindow.Run. Build loads the texts, logs the player in, sets
 * up the scene and registers a hook that runs on each frame's update. The hook opens the window at
 * frame 2 and, for the locator, expands two groups at frame 10, so the steps are tied to frame
 * numbers and not to time.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Shop.Sources.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --item-sources-showcase FILE</c>
/// draws the item locator as a missing cost opens it, a source of every kind, the challenges and supply shops expanded,
/// in the data set's English texts; <c>--source-item-showcase FILE</c> the pop-up of the same item's premium prices.
/// Then it writes the screen to FILE.
/// </summary>
public static class ItemSourcesShowcaseProgram
{
    public const string Option = "--item-sources-showcase";
    public const string SourceItemOption = "--source-item-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Must stay above 10, the frame at which the groups are expanded; the frames after that let
    /// the screen take its final layout.
    /// </summary>
    private const int Frames = 40;

    public static int Run(string[] args)
    {
        // This one flag decides the documents, the title and the window opened, and it wins if
        // both options are given. For prices, two exact-text replacements add item costs to gear
        // and put a currency section before the items. Replace returns the text unchanged when it
        // finds no match, so the patterns must follow the wording in
        // LocateItemPanelTests.Documents.
        bool prices = args.Contains(SourceItemOption);
        // The pop-up's item is priced twice in premium currency and once in another.
        string documents = prices
            ? LocateItemPanelTests.Documents.Replace("\"gear\": {\"name\": \"~gear\"}", """
                "gear": {"name": "~gear", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 250}]},
                  {"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 1200}]}, {"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 40}]}]}
                """, StringComparison.Ordinal)
              .Replace("{\"item\": {", "{\"currency\": {\"_subtypes\": {\"currency1\": {\"name\": \"~currency1\", \"premium\": true}, \"currency8\": {\"name\": \"~currency8\"}}}, \"item\": {", StringComparison.Ordinal)
            : LocateItemPanelTests.Documents;
        // Build's frame hook goes on using the world while the window runs, so the world is
        // disposed only after ShowcaseWindow.Run has returned.
        using var world = new PlayerWorld(documents);
        return ShowcaseWindow.Run(args, prices ? SourceItemOption : Option, prices ? "Item prices" : "Item sources", (Width, Height), Frames, engine => Build(engine, world, prices));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, bool prices)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        // The same player state as in LocateItemPanelTests, so the rows drawn here match the cases
        // tested there.
        world.Login(PlayerWorld.SnapshotWith(
            ("battle_chapters", JsonNode.Parse("""[{"subtype": "c", "missions": [{"subtype": "won", "total_completed": 1}]}]""")),
            ("_supply_shop_bundle", JsonNode.Parse("""{"subtype": "supply_shop_bundle", "bundle": "stall"}"""))));
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        Image backdrop = UiObjects.Create<Image>("Backdrop", scene.GetCanvas()!.Transform, image => image.RectTransform.Stretch());
        backdrop.Color = new Color(0.2f, 0.22f, 0.27f);
        // The backdrop is only scenery and must not take pointer hits.
        backdrop.RaycastTarget = false;

        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // The hook runs on each update, so the equality test is what makes the window open
            // just once.
            if (engine.FramesRun == 2)
            {
                Ui.Framework.Showcase.WindowsShowcaseProgram.BuildHud(scene);
                // The order counts: the factory gets its contents registered before a window is
                // fetched from it, and the activity manager gets its presenter before Show is
                // called.
                var factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
                WindowContentRegistry.RegisterAll(factory);
                ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
                if (prices)
                {
                    ZorvikWindow popup = factory.GetSourceItemWindow()!;
                    ((Zorvikar.Client.Features.Shop.Sources.SourceItemPopup)popup.GetContentPanel()!).Init(Zorvikar.Client.Data.Model.Items.Item.CreateItem("gear", 1, 0)!);
                    ActivityManager.Show(popup, PanelType.Popup, false);
                    backdrop.Transform.SetAsFirstSibling();
                    return;
                }

                // Init fills the panel before the window is shown, so it never appears empty.
                ZorvikWindow window = factory.GetItemLocateWindow()!;
                ((LocateItemPanel)window.GetContentPanel()!).Init("gear");
                ActivityManager.Show(window, PanelType.Popup, false);
                // The HUD and the window were built after the backdrop, so it is put back in first
                // place among its siblings.
                backdrop.Transform.SetAsFirstSibling();
            }
            else if (engine.FramesRun == 10 && WindowFactory.Instance?.GetItemLocateWindow()?.GetContentPanel() is LocateItemPanel panel)
            {
                // Groups start collapsed, so one click each opens the missions and the challenges;
                // a second would close them again. The other groups stay collapsed, and the
                // pattern above skips the step if the locator has no panel.
                foreach (var group in panel.groupElements.Where(g => g.itemSourceGroup.type is "battle_chapter_mission" or "challenge"))
                {
                    group.OnExpandClick();
                }
            }
        });
    }

    private static void AddTexts(LanguageFile client, LanguageFile server)
    {
        foreach ((string file, LanguageFile into) in new[] { ("en-US_client.json", client), ("en-US.json", server) })
        {
            foreach (JsonProperty entry in JsonDocument.Parse(File.ReadAllText(Path.Combine(LocalDataSet.Directory, file))).RootElement.EnumerateObject())
            {
                // A JSON null becomes an empty text, while a number or an object would make
                // GetString throw.
                into.Add(entry.Name, entry.Value.GetString() ?? string.Empty);
            }
        }

        // The documents' made-up names are not meant to be found in the bundled files, so they get
        // their texts here; the {0} in ~secure and ~find is filled in by the row.
        foreach ((string key, string text) in new[]
        {
            ("~gear", "Selka Gear"), ("~first", "Ashfall: First Contact"), ("~won", "Ashfall: The Ridge"), ("~season", "Season Three"), ("~old", "Season Two"),
            ("~frenzy", "Gather Frenzy"), ("~all", "Alliance Clash"), ("~first_only", "Scavenger Week"), ("~vault", "Selka Vault"), ("~secure", "Secure the vault {0}"),
            ("~bundle", "Gear Bundle"), ("~currency1", "Vuve"), ("~currency8", "Alliance credits"), ("~radar", "Radar Tower"), ("~farm", "Farm"), ("~find", "Recover {0} parts"),
        })
        {
            server.Add(key, text);
        }
    }
}
