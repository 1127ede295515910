/*
 * Sets up the fixture for the briefing and mission popup tests: a player world with fixed
 * documents, one battle chapter, a canvas scene and a window factory filled with content. The
 * engine starts in a property initializer, so it is running before the constructor body logs the
 * player in and shows the scene. Tests then either open the briefing through OpenBriefing or
 * instantiate a popup on the scene's canvas. Both work on the same Chapter object, so a change a
 * test makes to it is seen at the next opening. Dispose must run at the end of each test, because
 * the engine and the world are held for the rig's lifetime.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Briefing;

/// <summary>
/// A logged-in player on a game canvas with the window factory holding every feature's content, and a chapter "run"
/// whose missions differ in their rewards: gold 500 twice over, gold 800, food, the premium gems, two or five shards and a crate, and in "waves" a
/// drone met at level 1 in two waves, once at level 3, and the boss.
/// </summary>
internal sealed class BriefingRig : IDisposable
{
    /// <summary>
    /// A mission index in the tests is a place in the "missions" list of "run": 0 waves, 1 one, 2
    /// same, 3 amounts, 4 kinds, 5 shards. Reordering that list breaks those tests. r_gold and
    /// r_gold_again pay the same reward at different chances, which lets a test tell merged rewards
    /// from listed chances.
    /// </summary>
    public const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "~gold"}, "food": {"name": "~food"}, "gems": {"name": "~gems", "premium": true}}},
         "item_category": {"_subtypes": {"category_shards": {}}},
         "item": {"_subtypes": {"shard_a": {"name": "~shard_a", "category": {"subtype": "category_shards"}}, "crate": {"name": "~crate"}}},
         "carrier_tag": {"_subtypes": {"boss_enemy": []}},
         "carrier": {"_subtypes": {"drone": {"name": "~drone"}, "raider": {"name": "~raider"}, "warlord": {"name": "~warlord", "tags": [{"subtype": "boss_enemy"}]}}},
         "random_reward": {"_subtypes": {
           "r_gold": {"reward": {"currencies": [{"subtype": "gold", "quantity": 500}]}, "chance": 0.5},
           "r_gold_again": {"reward": {"currencies": [{"subtype": "gold", "quantity": 500}]}, "chance": 0.25},
           "r_gold_more": {"reward": {"currencies": [{"subtype": "gold", "quantity": 800}]}, "chance": 0.25},
           "r_food": {"reward": {"currencies": [{"subtype": "food", "quantity": 100}]}, "chance": 0.25},
           "r_shard": {"reward": {"items": [{"subtype": "shard_a", "quantity": 2}]}, "chance": 0.1},
           "r_gems": {"reward": {"currencies": [{"subtype": "gems", "quantity": 10}]}, "chance": 0.05},
           "r_gems_more": {"reward": {"currencies": [{"subtype": "gems", "quantity": 20}]}, "chance": 0.05},
           "r_shard_more": {"reward": {"items": [{"subtype": "shard_a", "quantity": 5}]}, "chance": 0.05},
           "r_crate": {"reward": {"items": [{"subtype": "crate", "quantity": 1}]}, "chance": 0.1}}},
         "battle_chapter_mission": {"_subtypes": {
           "waves": {"name": "~waves", "first_time_reward": {"currencies": [{"subtype": "gems", "quantity": 50}]},
             "rewards": [{"subtype": "r_gold"}, {"subtype": "r_shard"}, {"subtype": "r_gold_again"}, {"subtype": "r_crate"}]},
           "one": {"rewards": [{"subtype": "r_gold"}]},
           "same": {"rewards": [{"subtype": "r_gold"}, {"subtype": "r_gold_again"}]},
           "amounts": {"rewards": [{"subtype": "r_gold"}, {"subtype": "r_gold_more"}]},
           "kinds": {"rewards": [{"subtype": "r_gold"}, {"subtype": "r_gold_more"}, {"subtype": "r_food"}, {"subtype": "r_crate"}]},
           "shards": {"rewards": [{"subtype": "r_gems"}, {"subtype": "r_gems_more"}, {"subtype": "r_shard"}, {"subtype": "r_shard_more"}]}}},
         "battle_chapter": {"_subtypes": {"run": {"name": "~run", "missions": [{"subtype": "waves"}, {"subtype": "one"}, {"subtype": "same"}, {"subtype": "amounts"}, {"subtype": "kinds"}, {"subtype": "shards"}]}}}}
        """;

    /// <param name="chapter">The subtype the player's chapter goes by.</param>
    /// <param name="wavesStars">The stars "waves" was won with.</param>
    public BriefingRig(int wavesCompleted = 0, string chapter = "run", int wavesStars = 0)
    {
        World = new PlayerWorld(Documents, withInstanceManager: true);
        // Only "waves" is given opponents. The other missions carry just a subtype, so a briefing
        // of mission 1 has an empty opponents list.
        Player player = World.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse($$"""
            [{"subtype": "{{chapter}}", "missions": [
              {"subtype": "waves", "maximum_carriers": 3, "total_completed": {{wavesCompleted}}, "stars": {{wavesStars}}, "waves": [
                {"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "raider", "level": 2}]},
                {"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "drone", "level": 3}]},
                {"carriers": [{"subtype": "warlord", "level": 4}]}]},
              {"subtype": "one"}, {"subtype": "same"}, {"subtype": "amounts"}, {"subtype": "kinds"}, {"subtype": "shards"}]}]
            """))));
        // The lookup uses the subtype just written into the snapshot, so it needs the login above
        // to have happened.
        Chapter = player.GetBattleChapter(chapter)!;
        Scene = TestCanvasScene.Show(Engine, World.Game, 1920, 1080);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(Factory);
        // The presenter is set on the shared activity manager before any test calls OpenBriefing,
        // which shows its window through ActivityManager.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    /// <summary>
    /// An initializer runs before the constructor body, which passes this engine to the scene.
    /// </summary>
    public TestEngine Engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld World { get; }

    public BattleChapter Chapter { get; }

    public GameScene Scene { get; }

    public WindowFactory Factory { get; }

    /// <summary>The briefing of the chapter's mission at that index, shown as a window.</summary>
    public ExpeditionMissionInformationSubPanel OpenBriefing(int missionIndex = 0)
    {
        ZorvikWindow window = Factory.GetExpeditionMissionInfoWindow()!;
        var panel = (ExpeditionMissionInformationPanel)window.GetContentPanel()!;
        // The panel gets its mission before the window is shown. The sub panel is read only after
        // the frames below, once the window has had time to come up and can be clicked.
        panel.Init(Chapter, 0, 0, missionIndex, 0, false);
        ActivityManager.Show(window, false);
        Engine.StepFrames(30);
        return panel.subPanelInstance!;
    }

    public void Dispose()
    {
        // Teardown goes backwards through the setup: the player's controller while its session
        // still exists, then the world, then the engine that was started first.
        World.Session.GetPlayerController()?.Dispose();
        World.Dispose();
        Engine.Dispose();
    }
}
