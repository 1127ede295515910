/*
 * Checks the assignment pop-up by clicking its buttons in a headless engine and reading back its
 * slots, carrier tiles, tooltip and outgoing commands. Most tests go through Open, which logs a
 * player in, shows the panel and initialises it with the player's first mission, so the mission
 * under test has to come first in the list. The header test opens the pop-up through the window
 * factory instead, because the header belongs to the surrounding window.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Campaign.Assignments.AssignmentsRig;

namespace Zorvikar.Client.Tests.Features.Campaign.Assignments;

/// <summary>The carrier assignment pop-up: the carriers it proposes, swapping by hand, and what a launch sends or explains.</summary>
public sealed class AssignmentOverviewPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// engine and player, released in Dispose.
    /// </summary>
    private readonly AssignmentsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Columns are the mission, the carriers, the levels expected in the filled slots in slot
    /// order, and the levels expected on tiles that can still be clicked. In the last row the
    /// mission asks for a pellan of level 2: carrier 1 fails on level, carrier 2 on race.
    /// </summary>
    public static TheoryData<string, string, int[], int[]> Proposals => new()
    {
        // The two lowest of the levels that qualify; the level-12 carrier stays free to pick.
        { Mission("category2", 2, 5, "zuvorav"), $"[{Carrier(1, "zuvorav", 12)}, {Carrier(2, "zuvorav", 5)}, {Carrier(3, "zuvorav", 9)}]", [5, 9], [12] },
        // No race asked: both races come.
        { Mission("category3", 2), $"[{Carrier(1, "pellan", 3)}, {Carrier(2, "zuvorav", 4)}]", [3, 4], [] },
        // Below the level or of the other race: neither proposed nor pickable.
        { Mission("category1", 1, 2, "pellan"), $"[{Carrier(1, "pellan", 1)}, {Carrier(2, "zuvorav", 6)}, {Carrier(3, "pellan", 2)}]", [2], [] },
    };

    [Theory]
    [MemberData(nameof(Proposals))]
    public void TheLowestEligibleCarriersAreProposedAndTheOthersThatQualifyStayPickable(string mission, string carriers, int[] slotted, int[] pickable)
    {
        AssignmentOverviewPanel panel = Open($"[{mission}]", carriers);

        // Slots that are switched off are filtered out before their carrier is read, so unused
        // slots do not count.
        Assert.Equal(slotted, panel.pellanComponents.Where(slot => slot.pellanObject!.ActiveSelf).Select(slot => slot.carrier!.Level));
        // A carrier already in a slot has a tile that is not interactable, which is why the first
        // row expects 12 alone and not 5 and 9 as well.
        Assert.Equal(pickable, panel.availablePellanElements.Values.Where(tile => tile.interactable).Select(tile => tile.GetCarrier()!.Level));
        Assert.Null(panel.errorTranslation);
    }

    [Fact]
    public void TooFewEligibleCarriersLeaveASlotEmptyAndTheLaunchOnlyExplainsUntilASecondPressClosesIt()
    {
        AssignmentOverviewPanel panel = Open($"[{Mission("category3", 2)}]", $"[{Carrier(1, "pellan", 3)}]");
        // The single carrier goes into slot 0, which leaves index 1 as the empty one.
        PellanComponents second = panel.pellanComponents[1];
        // The slot itself stays visible because the mission asks for two carriers; inside it the
        // empty state is on and the carrier's is off.
        Assert.Equal((true, false, true), (second.pellanObject!.ActiveSelf, second.availablePellanObject!.ActiveSelf, second.noPellanObject!.ActiveSelf));

        rig.Engine.Click(panel.launchButton!.GetButton()!);
        Assert.Equal("Not enough carriers", TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        rig.Engine.Click(panel.launchButton!.GetButton()!);

        Assert.Null(TooltipController.Instance.GetTooltipInstance());
        // Covers both presses: neither the one that opened the tooltip nor the one that closed it
        // sent a command.
        Assert.Empty(rig.Commands!.Take());
    }

    [Fact]
    public void AnotherRunningMissionOfTheCategoryNamesItInTheTooltip()
    {
        // Completing 600 after Now puts this mission in progress, with carrier 9 away on it.
        string running = Mission("category1", 1, completeTime: Now + 600, carriers: """[{"subtype": "assigned_carrier", "id": 9}]""");
        // The running mission is second because Open initialises the panel with the first.
        AssignmentOverviewPanel panel = Open($"[{Mission("category1", 1)}, {running}]", $"[{Carrier(1, "pellan", 3)}, {Carrier(9, "pellan", 3)}]");

        rig.Engine.Click(panel.launchButton!.GetButton()!);

        Assert.Equal("Another assignment is running", TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        // Carrier 9 has the same race and level as carrier 1, so being away on the running mission
        // is what rules it out.
        Assert.False(panel.availablePellanElements.Values.Single(tile => tile.GetCarrier()!.Id == 9).interactable);
    }

    [Fact]
    public void APickedCarrierTakesTheSlotItIsDroppedOnAndTheLaunchSendsTheMissionWithItsCarriers()
    {
        AssignmentOverviewPanel panel = Open(
            $"[{Mission("category2", 2, 5, "zuvorav")}]", $"[{Carrier(1, "zuvorav", 12)}, {Carrier(2, "zuvorav", 5)}, {Carrier(3, "zuvorav", 9)}]");
        // Levels 5 and 9 are proposed for slots 0 and 1, which leaves the level-12 carrier, id 1,
        // free to pick.
        AssignmentPellanElement twelve = panel.availablePellanElements.Values.Single(tile => tile.GetCarrier()!.Id == 1);

        rig.Engine.Click(twelve.GetButton()!);
        Assert.True(panel.selectedPellanSelectedBackground!.ActiveSelf);
        // With a carrier selected, clicking an occupied slot swaps: 12 replaces 5 in slot 0, 5
        // becomes pickable again and the selection is cleared.
        rig.Engine.Click(panel.pellanComponents[0].pellanElement!.GetButton()!);

        Assert.Equal([12, 9], panel.pellanComponents.Take(2).Select(slot => slot.carrier!.Level));
        Assert.Equal([5], panel.availablePellanElements.Values.Where(tile => tile.interactable).Select(tile => tile.GetCarrier()!.Level));
        Assert.False(panel.selectedPellanSelectedBackground.ActiveSelf);
        rig.Engine.Click(panel.launchButton!.GetButton()!);
        NetCommand command = Assert.Single(rig.Commands!.Take());
        // %5B%5D is the URL-encoded form of []. The ids go out as 3 then 1, level 9 before level
        // 12, which is not the order of the slots; the exact string pins that order too.
        Assert.Equal(("/mission/start", "mission_id=0&carrier_ids%5B%5D=3&carrier_ids%5B%5D=1"), (command.Command, command.Params));
        // The mission counts as running on the client as soon as launch is pressed, with no server
        // answer played in this test.
        Assert.True(Player.GetCurrentPlayer()!.GetMissions()[0].IsInProgress());
    }

    // The header read "Assign 1 carriers" for a mission of one carrier and "Assign 0 carriers" for one of none in the
    // shipped words: it names how many carriers are to be assigned, which reads right for none, one or many.
    [Theory]
    [InlineData(0, "Carriers to assign: 0")]
    [InlineData(1, "Carriers to assign: 1")]
    [InlineData(2, "Carriers to assign: 2")]
    public void TheHeaderCountsTheCarriersToAssignInTheShippedWords(int required, string header)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US_client.json")));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        rig.Login($"[{Mission("category3", required)}]", $"[{Carrier(1, "pellan", 3)}, {Carrier(2, "zuvorav", 4)}]");
        // Has to follow Login, which creates the window factory and the player whose first mission
        // is used.
        WindowResult<ZorvikContentPanel> popup = WindowFactory.Instance!.GetAssignmentOverviewPanel()!.Value;
        ((AssignmentOverviewPanel)popup.contentPanel).Init(new ObjectiveAssignmentsContainer.Assignment(Player.GetCurrentPlayer()!.GetMissions()[0], "Easy",
            ObjectiveAssignmentsContainer.GetDiffucultySprite(MissionRarityType.Trivial)));
        ActivityManager.Show(popup.window, PanelType.Popup, false);
        // Gives the shown window a second of engine time before its header is read.
        rig.Engine.StepFor(1.0);

        Assert.Equal(header, ((ZorvikWindow)popup.window).headerText!.Text);
    }

    /// <summary>
    /// Login comes first because it makes the canvas the panel is placed on and the player whose
    /// mission is read. The step after Init lets the panel run a frame before a test looks at it.
    /// </summary>
    private AssignmentOverviewPanel Open(string missions, string carriers)
    {
        rig.Login(missions, carriers);
        AssignmentOverviewPanel panel = rig.Show(AssignmentOverviewPanel.Blueprint);
        var mission = Player.GetCurrentPlayer()!.GetMissions()[0];
        panel.Init(new ObjectiveAssignmentsContainer.Assignment(mission, "Risky", ObjectiveAssignmentsContainer.GetDiffucultySprite(MissionRarityType.Tough)));
        rig.Engine.Step();
        return panel;
    }
}
