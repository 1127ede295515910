/*
 * Drives the assignments page and its refresh pop-up through the shared rig and checks which scene
 * objects are active, what the rows do and which commands go out. Page tests start at Open, which
 * logs a player in with the given missions, shows the page and steps one frame; pop-up tests log
 * in and show the panel themselves. Tests that click or reload take the queued commands from the
 * rig, and the reload test answers its command with JSON before dispatching. Mission times are
 * offsets from the rig's fixed Now.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Campaign.Assignments.AssignmentsRig;

namespace Zorvikar.Client.Tests.Features.Campaign.Assignments;

/// <summary>The assignments page: its columns by category and VIP level, its rows by mission state, and the refresh pop-up.</summary>
public sealed class ObjectiveAssignmentsContainerTests : IDisposable
{
    /// <summary>
    /// One VIP level at 0 points, so it applies without any points. Its quantity of 0 for category2
    /// is what locks the Alliance column, while categories 1 and 3 stay open with one mission each.
    /// </summary>
    private const string VipLevels = """
        [{"subtype": "vip_level_1", "points_required": 0, "mission_generate": [{"subtype": "category1", "quantity": 1},
          {"subtype": "category2", "quantity": 0}, {"subtype": "category3", "quantity": 1}]}]
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no login or queued command
    /// carries over between cases.
    /// </summary>
    private readonly AssignmentsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void MissionsGoToTheirCategorysColumnAndALockedColumnNeverShowsItsEmptyLook()
    {
        ObjectiveAssignmentsContainer page = Open($"[{Mission("category1", 1)}, {Mission("category3", 2, completeTime: Now + 600)}]");

        // The counts follow the dictionary's order of Solo, Alliance, Training: category1 fills
        // the first, category3 the last, and the locked middle one stays at 0.
        Assert.Equal([1, 0, 1], page.missionDictionary.Values.Select(missions => missions.Count));
        AssignmentColumn hunts = page.Columns[MissionCategoryType.Alliance];
        Assert.Equal((true, false, false), (hunts.lockedObject!.ActiveSelf, hunts.refreshArea!.ActiveSelf, hunts.emptyObject!.ActiveSelf));
        Assert.True(page.Columns[MissionCategoryType.Solo].refreshArea!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyOpenColumnShowsItsEmptyLook()
    {
        ObjectiveAssignmentsContainer page = Open($"[{Mission("category1", 1)}]");

        Assert.True(page.Columns[MissionCategoryType.Training].emptyObject!.ActiveSelf);
        Assert.False(page.Columns[MissionCategoryType.Solo].emptyObject!.ActiveSelf);
    }

    /// <summary>
    /// A completion time of 0 means not started, one ahead of Now means running, and one already
    /// behind Now means ready to claim. Exactly one of the three controls is active in each case.
    /// </summary>
    [Theory]
    [InlineData(0L, true, false, false)]
    [InlineData(Now + 600, false, true, false)]
    [InlineData(Now - 1, false, false, true)]
    public void ARowShowsStartTimerOrClaimByItsMissionsState(long completeTime, bool start, bool timer, bool claim)
    {
        AssignmentsComponent row = Open($"[{Mission("category1", 1, completeTime: completeTime)}]").assignmentComponents.Single();

        Assert.Equal((start, timer, claim), (row.startButton!.SceneObject.ActiveSelf, row.timerArea!.ActiveSelf, row.claimButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ARunningRowTurnsToItsClaimWhenItsTimerEnds()
    {
        AssignmentsComponent row = Open($"[{Mission("category1", 1, completeTime: Now + 2)}]").assignmentComponents.Single();

        // The mission ends at Now + 2, so 3 seconds of world time pass its end. The engine then
        // has to step as well, because the row changes over in a scheduled call and not in the
        // tick itself.
        rig.World.Tick(3);
        rig.Engine.StepFor(1.1);
        rig.World.Dispatch();

        Assert.Equal((false, true), (row.timerArea!.ActiveSelf, row.claimButton!.SceneObject.ActiveSelf));
        // The finished row must also have cancelled its scheduled timer call.
        Assert.False(row.IsInvoking(AssignmentsComponent.UpdateTimeRemainingCall));
    }

    [Fact]
    public void AClaimSendsTheCollectAndAReloadOfTheMissions()
    {
        AssignmentsComponent row = Open($"[{Mission("category1", 1, completeTime: Now - 1)}]").assignmentComponents.Single();

        rig.Engine.Click(row.claimButton!.GetButton()!);

        // Assert.Single makes the collect the one command waiting here. The mission has already
        // left the player's list, although no answer was given.
        Assert.Equal("/mission/collect", Assert.Single(rig.Commands!.Take()).Command);
        Assert.Empty(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetMissions());
    }

    [Fact]
    public void AReloadedMissionListRebuildsThePage()
    {
        ObjectiveAssignmentsContainer page = Open($"[{Mission("category1", 1)}]");
        new Zorvikar.Client.Data.Tasks.MissionRefreshTask().Execute();
        var reload = Assert.Single(rig.Commands!.Take());

        // The answer has to be given for the command taken above. It drops the Solo mission and
        // brings two category3 ones, so the counts go from 1, 0, 0 to 0, 0, 2.
        rig.Commands.Answer(reload, $$$"""{"missions": [{{{Mission("category3", 2)}}}, {{{Mission("category3", 1)}}}]}""");
        rig.World.Dispatch();
        rig.World.Dispatch();

        Assert.Equal([0, 0, 2], page.missionDictionary.Values.Select(missions => missions.Count));
        Assert.Equal(2, page.assignmentComponents.Count);
    }

    /// <summary>
    /// The text reads owned over needed: no item gives "0/1" and the buy button, two items give
    /// "2/1" and the use button. The cost of 50 is the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(MissionCategoryType.Training, "[]", "0/1", true, false)]
    [InlineData(MissionCategoryType.Solo, """[{"subtype": "new_missions_category1", "quantity": 2, "level": 0}]""", "2/1", false, true)]
    public void TheRefreshPopUpOffersToBuyWithoutTheItemAndToUseItWithIt(MissionCategoryType category, string items, string count, bool buy, bool use)
    {
        rig.Login("[]", "[]", items, VipLevels);
        AssignmentRefreshPanel panel = rig.Show(AssignmentRefreshPanel.Blueprint);

        panel.Init(null, category);

        Assert.Equal((count, buy, use), (panel.quantityText!.Text, panel.buyButton!.SceneObject.ActiveSelf, panel.useButton!.SceneObject.ActiveSelf));
        Assert.Equal(50, panel.GetCurrencyCost());
    }

    [Fact]
    public void UsingTheRefreshItemSendsItToThePlayer()
    {
        rig.Login("[]", "[]", """[{"subtype": "new_missions_category1", "quantity": 2, "level": 0}]""", VipLevels);
        AssignmentRefreshPanel panel = rig.Show(AssignmentRefreshPanel.Blueprint);
        panel.Init(null, MissionCategoryType.Solo);
        rig.Engine.Step();

        rig.Engine.Click(panel.useButton!.GetButton()!);

        var command = Assert.Single(rig.Commands!.Take());
        Assert.Equal(("/player/item", "item_subtype=new_missions_category1"), (command.Command, command.Params));
    }

    /// <summary>
    /// Login comes first because the page builds its columns and rows from the logged-in player's
    /// missions and VIP level. The frame stepped after Init lets the page settle before a test
    /// reads it.
    /// </summary>
    private ObjectiveAssignmentsContainer Open(string missions)
    {
        rig.Login(missions, $"[{Carrier(1, "pellan", 3)}]", vipLevels: VipLevels);
        ObjectiveAssignmentsContainer page = rig.Show(ObjectiveAssignmentsContainer.Blueprint);
        page.Init(null);
        rig.Engine.Step();
        return page;
    }
}
