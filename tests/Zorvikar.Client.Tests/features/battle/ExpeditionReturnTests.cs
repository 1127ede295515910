using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>The expedition windows the launch cache opens again when the game scene is back after a battle.</summary>
public sealed class ExpeditionReturnTests : IDisposable
{
    // Five missions, the first two won once; the fourth ("j3") needs a star on the last, which no one has.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"j0": [], "j1": [], "j2": [], "j4": [],
           "j3": {"requirements": [{"subtype": "player", "target_subtype": "battle_chapter_jungle_4_stars", "quantity": 1}]}}},
         "battle_chapter": {"_subtypes": {
           "jungle": {"name": "~jungle", "missions": [{"subtype": "j0"}, {"subtype": "j1"}, {"subtype": "j2"}, {"subtype": "j3"}, {"subtype": "j4"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly Player player;

    public ExpeditionReturnTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "jungle", "missions": [{"subtype": "j0", "total_completed": 1}, {"subtype": "j1", "total_completed": 1}, {"subtype": "j2"},
              {"subtype": "j3"}, {"subtype": "j4"}]}]
            """))));
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        rig.Factory.SetContentBlueprint("ExpeditionChapterSelectPanel", StandIn<ExpeditionChapterSelectPanel>("ExpeditionChapterSelectPanel"));
        rig.Factory.SetContentBlueprint("ExpeditionMissionSelectPanel", StandIn<ExpeditionMissionSelectPanel>("ExpeditionMissionSelectPanel"));
        rig.Factory.SetContentBlueprint("ExpeditionMissionInformationPanel", StandIn<ExpeditionMissionInformationPanel>("ExpeditionMissionInformationPanel"));
    }

    public void Dispose()
    {
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Theory]
    // A first win (the fought mission's record counts one) moves the map on to the next mission when it is new and open ...
    [InlineData(MinigameOutcome.Victory, 1, 1, 2, true, false)]
    // ... and an error is taken for a win.
    [InlineData(MinigameOutcome.Error, 1, 1, 2, true, false)]
    // A first win before a mission already won, or one still locked, or on the last mission stays where it was.
    [InlineData(MinigameOutcome.Victory, 0, 1, 0, false, false)]
    [InlineData(MinigameOutcome.Victory, 2, 1, 2, false, false)]
    [InlineData(MinigameOutcome.Victory, 4, 1, 4, false, false)]
    // A defeat, or a win of a mission won before, goes back to the same mission's briefing.
    [InlineData(MinigameOutcome.Defeat, 1, 1, 1, false, true)]
    [InlineData(MinigameOutcome.Victory, 0, 2, 0, false, true)]
    public void TheReturnOpensTheChapterListAndTheMissionMapThenTheBriefingAfterADefeatOrARepeatedWin(MinigameOutcome outcome, int mission, int completed, int shown, bool animate, bool briefing)
    {
        BattleChapter chapter = player.GetBattleChapter("jungle")!;
        chapter.GetMissions()[mission].TotalCompleted = completed;

        var cache = new MinigameCache();
        cache.Init([], chapter, 0, 1, mission, 0, 3, false, true);
        cache.SetOutcome(outcome);

        List<ZorvikWindow> windows = cache.SetupExpeditionWindows();

        Assert.Equal(briefing ? 3 : 2, windows.Count);
        var map = Assert.IsType<ExpeditionMissionSelectPanel>(windows[1].GetContentPanel());
        Assert.Equal(("jungle", 1, shown, animate), (map.normalModeChapter?.Subtype, map.chapterVisualIndex, map.initialMissionIndex, map.animateToMission));
        if (briefing)
        {
            var info = Assert.IsType<ExpeditionMissionInformationPanel>(windows[2].GetContentPanel());
            Assert.Equal((0, 1, shown, 3), (info.normalModeIndex, info.chapterVisualIndex, info.missionIndex, info.loadoutIndex));
        }
    }

    private static Blueprint StandIn<T>(string name)
        where T : Component, new() => Blueprint.Create(name, root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<T>();
    });
}
