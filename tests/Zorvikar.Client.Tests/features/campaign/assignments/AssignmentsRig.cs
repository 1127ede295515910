/*
 * Prepares what the assignment tests share: an engine, a player world, the texts and a canvas to
 * show panels on. The constructor starts the engine and the world, but Login has to be called
 * before Show, because it creates the canvas and fills Commands. Carrier and Mission build the
 * JSON that Login puts into the player's snapshot, and Show places a panel blueprint on the
 * canvas.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Assignments;

/// <summary>A headless engine and a logged-in player with the given missions, carriers and items, and the assignment texts.</summary>
internal sealed class AssignmentsRig : IDisposable
{
    /// <summary>
    /// The base for mission times. Mission writes completeTime into complete_ts unchanged, so a
    /// running mission passes a value such as Now + 600, while the default 0 leaves it not started.
    /// </summary>
    public const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Gives the categories and races that Mission and Carrier refer to by subtype. Refresh items
    /// exist for category1 and category3, each costing 50 of currency1; category2 has none.
    /// </summary>
    private const string Documents = """
        {"mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance"}, "category3": {"name": "Training"}}},
         "race": {"_subtypes": {"pellan": {"name": "Pellan"}, "zuvorav": {"name": "Zuvorav"}}},
         "item_category": {"_subtypes": {"category_quest_refreshes": {"name": "Refreshes"}}},
         "item": {"_subtypes": {"new_missions_category1": {"name": "New assignments", "category": {"subtype": "category_quest_refreshes"},
             "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]}]},
           "new_missions_category3": {"name": "New training", "category": {"subtype": "category_quest_refreshes"},
             "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]}]}}}}
        """;

    public AssignmentsRig()
    {
        Engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        World = new PlayerWorld(Documents);
    }

    public TestEngine Engine { get; }

    public PlayerWorld World { get; }

    /// <summary>
    /// Null until Login, which replaces it with a new instance each time it is called.
    /// </summary>
    public QueuedCommands? Commands { get; private set; }

    public SceneObject? Canvas { get; private set; }

    /// <summary>A carrier of the march list, by id, race and level.</summary>
    public static string Carrier(long id, string race, int level) =>
        $$$"""{"subtype": "c{{{id}}}", "id": {{{id}}}, "level": {{{level}}}, "rank": 0, "race": {"subtype": "{{{race}}}"}}""";

    /// <summary>A mission of the category with its requirements; a start time above 0 runs it from then.</summary>
    public static string Mission(string category, int required, int level = 0, string? race = null, long completeTime = 0, string carriers = "[]") =>
        $$$"""
        {"subtype": "m_{{{category}}}_{{{required}}}", "name": "m", "duration": 900, "complete_ts": {{{completeTime}}}, "carriers_required": {{{required}}},
         "carrier_level": {{{level}}}, "category": {"subtype": "{{{category}}}"}, "rarity": {"subtype": "rarity2"},
         {{{(race == null ? "" : "\"carrier_race\": {\"subtype\": \"" + race + "\"},")}}} "carriers": {{{carriers}}},
         "reward": {"currencies": [{"subtype": "currency3", "quantity": 100}]}}
        """;

    /// <summary>
    /// Each string must hold a JSON array, because it is parsed and put into the snapshot as it
    /// stands. Leaving out vipLevels gives an empty list, and the player starts with 0 VIP points.
    /// </summary>
    public void Login(string missions, string carriers, string items = "[]", string? vipLevels = null)
    {
        World.Login(PlayerWorld.SnapshotWith(
            ("missions", JsonNode.Parse(missions)), ("march_carriers", JsonNode.Parse(carriers)), ("items", JsonNode.Parse(items)),
            ("vip_levels", vipLevels == null ? new JsonArray() : JsonNode.Parse(vipLevels)), ("vip_points", 0)));
        World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        // As the player controller does at the scene's start: running missions get their timers back.
        foreach (Zorvikar.Client.Data.Model.Campaign.Mission mission in Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMissions())
        {
            mission.Resume();
        }

        Commands = new QueuedCommands(World.Game);
        var texts = new LanguageFile();
        // Short texts of the rig's own, so tests can compare exact words. The {0} below takes the
        // assignment text, giving "Another assignment is running".
        texts.Add("~script_assignment_requirements_error_message", "Not enough carriers");
        texts.Add("~script_assignment_inprogress_error_message", "Another {0} is running");
        texts.Add("~script_assignment_text", "assignment");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        // Made after the login and the texts, so what the scene shows can draw on both.
        GameScene scene = TestCanvasScene.Show(Engine, World.Game);
        Canvas = scene.GetCanvas()!.SceneObject;
        // The refresh item is used and bought through the shop's entry, which the shop gives the scene's window factory.
        WindowContentRegistry.RegisterAll(new SceneObject("Window Factory").AddComponent<WindowFactory>());
    }

    /// <summary>
    /// Needs a prior Login, since Canvas is null before it. The object is switched on and one frame
    /// is run before it is returned, so callers initialise a panel that is already active.
    /// </summary>
    public T Show<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T shown = blueprint.Instantiate(Canvas, BlueprintPlacement.Normalised2D);
        shown.SceneObject.SetActive(true);
        Engine.Step();
        return shown;
    }

    /// <summary>
    /// Releases in the reverse order of the constructor, so the engine is still there while the
    /// world is disposed.
    /// </summary>
    public void Dispose()
    {
        World.Dispose();
        Engine.Dispose();
    }
}
