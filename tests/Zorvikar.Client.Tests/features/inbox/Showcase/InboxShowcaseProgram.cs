using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.Inbox.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --inbox-showcase-TAB FILE</c>
/// logs a player in with the inbox fixture, opens the inbox over the placeholder city as the mail button does, selects
/// the tab (reports, combat, purchases or news) and writes the screen to FILE: the reports tab on the farm's level-up, the
/// combat tab on a won fight, or with "lost" after FILE on the player's lost defence.
/// </summary>
public static class InboxShowcaseProgram
{
    public const string OptionPrefix = "--inbox-showcase-";
    public const int Width = 1920;
    public const int Height = 1080;
    private const int Frames = 16;

    // The farm whose level-up the reports tab opens on: its fifth level raises the food storage, the food limit and power, and gives hero experience.
    private const string FarmDocuments = """
        "structure": {"_subtypes": {"farm": {"name": "~structure_farm", "levels": [{"subtype": "farm_0"}, {"subtype": "farm_1"}, {"subtype": "farm_2"}, {"subtype": "farm_3", "power": 300},
          {"subtype": "farm_4", "power": 400, "limit": [{"subtype": "currency3", "name": "~currency_currency3", "quantity": 4000}], "stats": [{"subtype": "structure_currency3_storage_modifier", "name": "~stat_structure_currency3_storage_modifier", "modifier": 0.1}]},
          {"subtype": "farm_5", "power": 550, "limit": [{"subtype": "currency3", "name": "~currency_currency3", "quantity": 5000}], "stats": [{"subtype": "structure_currency3_storage_modifier", "name": "~stat_structure_currency3_storage_modifier", "modifier": 0.15}],
           "reward": {"hero_xp": 120}}]}}}
        """;

    private const long NewsWithPictureUid = 43;
    private const string PictureAddress = "https://news.example/banners.png";

    private static readonly string NewsWithPicture = $$"""
        {"subtype": "news", "uid": {{NewsWithPictureUid}}, "header": "New banners", "created_ts": {{InboxFixture.Sent + 10}}, "start_ts": {{InboxFixture.Sent + 10}},
         "content": [{"subheader": "A look at the new banners", "text": "[IMG]{{PictureAddress}}[/IMG] Fly them over your walls."},
                     {"subheader": "Read the full notes", "text": "[URL]https://news.example/notes[/URL]"}]}
        """;

    private const string HomeWithFarm = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63,
          "structures": [{"subtype": "farm", "uid": 30, "level": 5, "x": 0, "y": 0, "width": 2, "height": 2}]}]
        """;

    public static bool Handles(string? option) => option != null && option.StartsWith(OptionPrefix, StringComparison.Ordinal)
        && Enum.TryParse<NotificationsPanelTab>(option[OptionPrefix.Length..], true, out _);

    public static int Run(string[] args)
    {
        NotificationsPanelTab tab = Enum.Parse<NotificationsPanelTab>(args[0][OptionPrefix.Length..], true);
        // After the file, "lost" chooses the player's lost defence in the combat tab instead of the won fight, and
        // "picture" the news item with a picture and a link in the news tab.
        string variant = args.Length > 2 ? args[2] : string.Empty;
        long chosen = variant == "lost" ? 5 : 7;

        // The device has read no news before: which items start read depends on the read record stored on the device,
        // and in the user's data folder that record is whatever the program that saved it last had read, another screen
        // drawn beside this one or an earlier run. In a folder of its own, every screen starts from a device that has
        // read none.
        string data = Path.Combine(Path.GetTempPath(), "zorvikar-inbox-" + Guid.NewGuid().ToString("N"));
        try
        {
            return ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], args[0], "Inbox", (Width, Height), Frames, engine => Build(engine, tab, chosen, variant == "picture"),
                dataDirectory: data);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    // The bundled server's English texts, so that the screen reads as the game does.
    internal static void UseDataSetLanguage()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
        foreach ((string file, LanguageFileType type) in new[] { ("en-US_client.json", LanguageFileType.Client), ("en-US.json", LanguageFileType.Server) })
        {
            var language = new LanguageFile();
            LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(folder, file)));
            LanguageContext.Instance.SetLanguageFile(language, type);
        }
    }

    private static void Build(EngineLoop engine, NotificationsPanelTab tab, long chosenFight, bool newsWithPicture)
    {
        // The combat tab opens on a fight with both sides' troops and a stolen load, newer than the fixture's own.
        var world = new PlayerWorld(InboxFixture.FightDocuments.TrimEnd()[..^1] + ", " + FarmDocuments + "}");
        var snapshot = JsonNode.Parse(InboxFixture.Snapshot([.. InboxFixture.Notifications, InboxFixture.Fight(7, 4)]))!.AsObject();
        snapshot["cities"] = JsonNode.Parse(HomeWithFarm);
        if (newsWithPicture)
        {
            snapshot["_news"]!.AsArray().Add(JsonNode.Parse(NewsWithPicture));
            // The picture is already in the download cache, as after an earlier opening, so nothing is fetched.
            Directory.CreateDirectory(CachedWWW.CachePath);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "images", "news_banner.png"),
                Path.Combine(CachedWWW.CachePath, CachedWWW.GetStringHash(PictureAddress)), true);
        }

        world.Login(snapshot.ToJsonString());
        UseDataSetLanguage();
        WindowsShowcaseProgram.BuildCity();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        NotificationsPanelController? panel = null;
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            world.Dispatch();
            if (engine.FramesRun == 1)
            {
                WindowsShowcaseProgram.ShowGameScene(world.Game, scene);
                // The HUD's button lies under the windows, as the HUD does in the game.
                HudMailButton mail = HudMailButton.Blueprint.Instantiate<HudMailButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
                mail.SceneObject.SiblingIndex = 0;
            }
            else if (engine.FramesRun == 2)
            {
                ZorvikWindow window = WindowFactory.Instance!.GetNotificationsPanel()!;
                panel = (NotificationsPanelController)window.GetContentPanel()!;
                ActivityManager.NewActivity(window, true);
            }
            else if (engine.FramesRun == 8 && panel != null)
            {
                panel.SetTab(tab);
            }
            else if (engine.FramesRun == 10 && panel?.GetCurrentTabRows().Find(row => row.GetNotification()?.notification.Id == chosenFight || row.GetNotification()?.notification.Id == 2
                || (newsWithPicture && row.GetNews()?.UniqueId == NewsWithPictureUid)) is { } chosen)
            {
                chosen.OnClickRow();
            }
        });
    }
}
