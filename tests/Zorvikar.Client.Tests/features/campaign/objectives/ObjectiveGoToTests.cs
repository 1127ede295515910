using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Objectives;

/// <summary>
/// An unfinished objective's Go button starts the guide its first requirement leads to, or reports that none does; an
/// unfinished trial's opens the daily rewards for the trial of collecting them.
/// </summary>
public sealed class ObjectiveGoToTests : IDisposable
{
    // Counter objectives name their guide in their client document; "goal_bare" has none.
    private const string ClientDocuments = """
        {"objective": {"_subtypes": {
           "goal_rescue": {"soft_tutorial_type": "rescue_tiles"},
           "goal_produced": {"soft_tutorial_type": "food_produced"},
           "goal_gathered": {"soft_tutorial_type": "food_gathered"},
           "goal_defeated": {"soft_tutorial_type": "defeated_locations_3"},
           "goal_donated": {"soft_tutorial_type": "alliance_currency_donated"},
           "goal_bare": {}}}}
        """;

    private ObjectivesRig? rig;

    private ObjectivesRig Rig => rig!;

    public void Dispose() => rig?.Dispose();

    // Each case: the objective, the one requirement of its level, the guide that starts (none for a blank) and the
    // warning logged (none for a blank). The city holds one farm at level 1.
    [Theory]
    [InlineData("goal", """{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 3}""", nameof(UpgradeStructureSoftTutorial), "")]
    [InlineData("goal", """{"subtype": "structure", "target_subtype": "warehouse", "quantity": 1, "level": 1}""", nameof(BuildStructureSoftTutorial), "")]
    [InlineData("goal", """{"subtype": "research", "target_subtype": "agriculture", "level": 2}""", nameof(ResearchSoftTutorial), "")]
    [InlineData("goal_rescue", """{"subtype": "counter", "target_subtype": "tiles_rescued", "quantity": 3}""", nameof(RescueTileSoftTutorial), "")]
    [InlineData("goal_produced", """{"subtype": "counter", "target_subtype": "food", "quantity": 3}""", "", "")]
    [InlineData("goal_gathered", """{"subtype": "counter", "target_subtype": "food", "quantity": 3}""", "", "")]
    [InlineData("goal_defeated", """{"subtype": "counter", "target_subtype": "nests", "quantity": 3}""", "", "")]
    [InlineData("goal_donated", """{"subtype": "counter", "target_subtype": "donated", "quantity": 3}""", "",
        "No implementation of soft tutorial for Counter [TargetSubtype=donated, soft_tutorial_type=alliance_currency_donated]")]
    [InlineData("goal_bare", """{"subtype": "counter", "target_subtype": "donated", "quantity": 3}""", "", "Missing soft tutorial for Counter [TargetSubtype=donated]")]
    [InlineData("goal_unknown", """{"subtype": "counter", "target_subtype": "donated", "quantity": 3}""", "", "Missing soft tutorial for Counter [TargetSubtype=donated]")]
    [InlineData("goal", """{"subtype": "player", "target_subtype": "battle_chapter_chapter_9_0_stars", "quantity": 3}""", "", "")]
    [InlineData("goal", """{"subtype": "item", "target_subtype": "item_selka_device", "level": 1}""", "", "Missing soft tutorial for [Subtype=item, TargetSubtype=item_selka_device]")]
    public void GoStartsTheGuideOfTheRequirementsKind(string subtype, string requirement, string guide, string warning)
    {
        ObjectiveComponent row = Row(subtype, requirement);
        Assert.Equal(ObjectiveState.Incomplete, row.state);
        Rig.Window.Log.Warnings.Clear();

        Rig.Window.Engine.Click(row.button!.Button!);
        Rig.Window.Engine.Step();

        Assert.Equal(guide, row.startedGuide?.GetType().Name ?? "");
        Assert.Equal(warning, Rig.Window.Log.Warnings.SingleOrDefault() ?? "");
    }

    // The structure guide is for the farm the goal asks for, at the goal's level and quantity.
    [Fact]
    public void TheStructureGuideIsForTheFarmBelowTheGoal()
    {
        ObjectiveComponent row = Row("goal", """{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 3}""");

        row.OnButtonClick();

        var guide = Assert.IsType<UpgradeStructureSoftTutorial>(row.startedGuide);
        Assert.Same(Rig.Home.GetStructures().Single(), guide.structure);
    }

    // A mission's result the player can reach starts the expedition guide to that mission.
    [Fact]
    public void AMissionsResultStartsTheExpeditionGuideToThatMission()
    {
        rig = new ObjectivesRig(1);
        Assert.True(DocumentFiles.Load(Rig.World.Molds, """
            {"battle_chapter": {"_subtypes": {"chapter_1": {"name": "~chapter_1", "missions": [{"subtype": "m1", "name": "~m1"}]}}}}
            """));
        Rig.World.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "chapter_1", "missions": [{"subtype": "m1", "stars": 1}]}]
            """))));
        ObjectiveComponent row = Row("goal", """{"subtype": "player", "target_subtype": "battle_chapter_chapter_1_0_stars", "quantity": 3}""");

        row.OnButtonClick();

        var guide = Assert.IsType<ExpeditionSoftTutorial>(row.startedGuide);
        Assert.Equal("battle_chapter_chapter_1_0_stars", guide.expeditionSubtype);
    }

    [Fact]
    public void ALevelWithoutRequirementsIsReportedAndStartsNothing()
    {
        ObjectiveComponent row = Row("goal", null);

        row.OnGoToClick();

        Assert.Null(row.startedGuide);
        Assert.Contains("goal has null requirements.", Rig.Window.Log.Warnings);
    }

    // Of the trials, only the one of collecting the daily reward has a place to go to: its window.
    [Theory]
    [InlineData(TrialSource.CollectDailyReward, true)]
    [InlineData(TrialSource.TrainUnitPower, false)]
    [InlineData(TrialSource.PurchasableReward, false)]
    [InlineData(TrialSource.GatherCurrency, false)]
    public void AnUnfinishedTrialsGoOpensTheDailyRewardsOnlyForItsOwnTrial(TrialSource source, bool opens)
    {
        rig = new ObjectivesRig(1);
        CampaignWindows.Register(Rig.Window.Factory);
        TrialComponent row = Rig.Show(ObjectiveRows.TrialRowBlueprint);
        row.Init([new Trial(Rig.World.Read<TrialMold>($$"""{"subtype": "t", "name": "~trial", "progress": 0, "max_progress": 1, "source": {{(int)source}}}"""))], 0);
        Assert.Equal(ObjectiveState.Incomplete, row.state);

        Rig.Window.Engine.Click(row.button!.Button!);
        Rig.Window.Engine.StepFrames(30);

        Assert.Equal(opens, ActivityManager.IsCurrentPanelActive(WindowFactory.Instance!.GetDailyRewardsWindow()));
        Assert.Equal(opens, ActivityManager.HasActivity());
    }

    // The row of level 1 of an objective asking for the one requirement, or for none.
    private ObjectiveComponent Row(string subtype, string? requirement)
    {
        rig ??= new ObjectivesRig(1);
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        ((GameManager)GameClient.GetManager()!).SetClientMoldManager(client);
        ObjectiveMold mold = Rig.World.Read<ObjectiveMold>($$"""
            {"type": "objective", "subtype": "{{subtype}}", "category": {"subtype": "category12"}, "levels": [{},
              {"power": 0, "requirements": [{{requirement}}]}]}
            """);
        ObjectiveComponent row = Rig.Show(ObjectiveRows.ObjectiveRowBlueprint);
        row.Init(mold, 1);
        return row;
    }
}
