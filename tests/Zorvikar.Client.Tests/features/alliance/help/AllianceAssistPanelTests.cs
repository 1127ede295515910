/*
 * Drives the alliance help window through a rig that supplies the engine, the world, the player
 * and recorded server requests. A test usually fills the alliance's request list, opens the window
 * with two flags for the kinds of request to show, then clicks, types or raises alliance events
 * and steps the engine so that rows can change. Requests must be in the list before the window
 * opens, as no event is raised when they are added. The last theories check the pure helpers for
 * row text, donation limit and typed quantity without opening a window.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Alliance.Help;

/// <summary>
/// The help window opened as the HUD opens it, for the member "Helper" (uid 1) of an alliance whose list holds other
/// members' timer and item requests, the player's own, one already answered by the player and one full.
/// </summary>
public sealed class AllianceAssistPanelTests : IDisposable
{
    /// <summary>
    /// The gem's rarity of 0 matters to the donation test, whose configured limit of 3 applies to
    /// this item.
    /// </summary>
    private const string Documents = """{"item": {"_subtypes": {"gem": {"name": "~item_gem", "rarity": 0}}}}""";

    private readonly AllianceWindowRig rig = new(documents: Documents);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The first flag admits the timer requests 1 and 2, the second the item request 3. Requests 4,
    /// 5 and 6 appear in no case, whatever the flags.
    /// </summary>
    public static TheoryData<bool, bool, long[]> Flags => new()
    {
        { true, false, [1, 2] },
        { false, true, [3] },
        { true, true, [1, 2, 3] },
        { false, false, [] },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void TheFlagsChooseTheSubtypesAndOwnAnsweredAndFullRequestsAreNeverListed(bool assists, bool items, long[] listed)
    {
        AddStandardRequests();

        AllianceAssistAlliesPanel page = Open(assists, items);

        Assert.Equal(listed, page.spawnedAssistObjects.Select(row => row.Assist!.Id));
        // Only timer rows count towards the help-all total, so id 3 is left out: with both flags
        // set, three rows are listed but the count is 2.
        Assert.Equal(listed.Count(id => id != 3), page.assistAllCount);
    }

    [Fact]
    public void TheOwnTabShowsThePlayersRequestsWithTheirHelpers()
    {
        AddStandardRequests();
        AllianceAssistPanel panel = OpenPanel(true, true);

        rig.Engine.Click(panel.tabPanel!.myAssistsButton!.GetButton()!);
        rig.Engine.StepFrames(3);

        AllianceAssistAllyElement own = Assert.Single(panel.allianceMembersState!.allianceMyAssistsPanelInstance!.spawnedAssistObjects);
        // "1/5" is the one helper of request 4 against its limit of 5. The name field reads "My
        // Request" instead of the player's name.
        Assert.Equal((4L, "My Request", "1/5"), (own.Assist!.Id, own.sourcePlayerNameText!.Text, own.assistNumberText!.Text));
        Assert.Equal(["Ava"], own.GetAllHelpers());
    }

    [Fact]
    public void ARequestFilledWhileListedLeavesAtOnceAndAWithdrawnOneShowsCompleteFirst()
    {
        AddStandardRequests();
        AllianceAssistAlliesPanel page = Open(true, false);
        AllianceAssistAllyElement research = page.spawnedAssistObjects[1];

        // Request 1 has a limit of 2 and no helpers yet, so these two entries fill it. The
        // response event then drops its row at once, with no completion shown.
        AllianceHelpRequest structure = page.spawnedAssistObjects[0].Assist!;
        structure.GetHelpers().Add(new AllianceHelp(40, "Ava", 0, 1));
        structure.GetHelpers().Add(new AllianceHelp(41, "Bo", 0, 1));
        Raise(new AllianceEventArgs(rig.Alliance, AllianceEventType.HelpResponseReceived));
        Assert.Equal([2L], page.spawnedAssistObjects.Select(row => row.Assist!.Id));

        // The server withdraws the request: it leaves the list, then the page hears of it.
        rig.Alliance.GetHelpRequests().RemoveAll(request => request.Id == 2);
        // The row reads its completion text first and stays listed for a while: it is still there
        // after 1.2 seconds and gone 0.1 seconds later. A change to that delay breaks these two
        // checks.
        Raise(new AllianceNumberEventArgs(rig.Alliance, AllianceEventType.HelpRemove, 2));
        Assert.Equal("Complete!", research.assistInfoText!.Text);
        rig.Engine.StepFor(1.2);
        Assert.Contains(research, page.spawnedAssistObjects);
        rig.Engine.StepFor(0.1);
        Assert.Empty(page.spawnedAssistObjects);
        Assert.Equal(0, page.assistAllCount);
    }

    [Fact]
    public void HelpAllClearsTheTimerRowsKeepsTheItemRowAndEndsDisabled()
    {
        AddStandardRequests();
        AllianceAssistAlliesPanel page = Open(true, true);

        rig.Engine.Click(page.assistAllButton!);
        // The text changes right after the click, with no server answer given. The rows themselves
        // leave only once the completion has played, hence the 1.5 seconds below.
        Assert.All(page.spawnedAssistObjects.Take(2), row => Assert.Equal("Complete!", row.assistInfoText!.Text));
        rig.Engine.StepFor(1.5);

        AllianceAssistAllyElement item = Assert.Single(page.spawnedAssistObjects);
        Assert.Equal(3L, item.Assist!.Id);
        // The remaining item row does not keep the button alive, because it adds nothing to the
        // help-all count.
        Assert.Equal((0, false), (page.assistAllCount, page.assistAllButton!.Interactable));
        Assert.NotNull(rig.Sent("/alliance/help_all"));
    }

    [Fact]
    public void AListWithNoOneToHelpSaysSoAndTheNoteLeavesWhileRowsStand()
    {
        AllianceAssistAlliesPanel empty = Open(true, true);
        Assert.Equal((true, "No one in the alliance is asking for help now."), (empty.emptyNote!.SceneObject.ActiveInHierarchy, empty.emptyNote.Text));

        // The empty window is closed and given 30 frames to go before the requests are added, so
        // the second opening builds its rows from the filled list.
        ActivityManager.Close(false);
        rig.Engine.StepFrames(30);
        AddStandardRequests();
        AllianceAssistAlliesPanel page = Open(true, false);
        Assert.False(page.emptyNote!.SceneObject.ActiveInHierarchy);

        // The last row is answered: once its completion has played, the page says there is no one left to help.
        rig.Engine.Click(page.assistAllButton!);
        // The answered rows still stand while they show their completion, so the note must stay
        // hidden until the last of them is gone.
        Assert.False(page.emptyNote.SceneObject.ActiveInHierarchy);
        rig.Engine.StepFor(1.5);
        Assert.Empty(page.spawnedAssistObjects);
        Assert.True(page.emptyNote.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheOwnTabWithoutRequestsSaysThereAreNone()
    {
        AllianceAssistPanel panel = OpenPanel(true, true);

        rig.Engine.Click(panel.tabPanel!.myAssistsButton!.GetButton()!);
        rig.Engine.StepFrames(3);

        Label note = panel.allianceMembersState!.allianceMyAssistsPanelInstance!.emptyNote!;
        Assert.Equal((true, "You have no open requests for help."), (note.SceneObject.ActiveInHierarchy, note.Text));
    }

    /// <summary>
    /// The player holds no gem, so the most that can be given is 0. The slider then has no range
    /// and the button stays off, yet the row is still listed.
    /// </summary>
    [Fact]
    public void AnItemRowWhoseItemThePlayerLacksCannotBePressed()
    {
        AddStandardRequests();
        AllianceAssistAlliesPanel page = Open(false, true);

        AllianceAssistAllyElementItem row = Assert.IsType<AllianceAssistAllyElementItem>(Assert.Single(page.spawnedAssistObjects));

        Assert.Equal((0f, false), (row.inputSlider!.MaxValue, row.assistButton!.Interactable));
        Assert.Equal("Bo requests items", row.sourcePlayerNameText!.Text);
    }

    [Theory]
    [InlineData(AllianceEventType.Leave)]
    [InlineData(AllianceEventType.Kicked)]
    public void LeavingTheAllianceClosesTheWindow(AllianceEventType type)
    {
        AddStandardRequests();
        Open(true, true);

        // Being kicked and leaving by choice must end the same way. The 60 frames give the window
        // time to close before the active panel is read.
        Raise(new AllianceEventArgs(rig.Alliance, type));
        rig.Engine.StepFrames(60);

        Assert.IsNotType<AllianceAssistPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void ADonationTypedOverTheLimitSendsTheLimitAndTakesTheItems()
    {
        // Configuration and inventory are set before the window opens, so the row finds both: it
        // holds 5 gems under a limit of 3, which makes 3 the maximum.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"donations_per_helper_core": 3}}"""));
        rig.World.Session.SetServerConfig(config);
        rig.Player.Inventory.Add(Item.CreateItem("gem", 5, 0));
        AddStandardRequests();
        var row = (AllianceAssistAllyElementItem)Assert.Single(Open(false, true).spawnedAssistObjects);
        // Holding the item is not enough: the button is off until an amount has been entered.
        Assert.False(row.assistButton!.Interactable);

        rig.Engine.TypeInto(row.numberInputField!, "9");
        rig.Engine.Click(row.addButton!);
        // The typed 9 is cut to 3 in the field and on the slider alike, and the add button goes
        // off because the amount is at its maximum.
        Assert.Equal(("3", 3f, false), (row.numberInputField!.Text, row.inputSlider!.Value, row.addButton!.Interactable));
        rig.Engine.Click(row.assistButton!);

        Assert.Equal("alliance_help_request_id=3&quantity=3", rig.Sent("/alliance/help")!.Params);
        // The stock falls from 5 to 2 as soon as the request is sent; no answer has been given at
        // this point.
        Assert.Equal(2, rig.Player.Inventory.Quantity("gem"));
        Assert.Equal("Complete!", row.assistInfoText!.Text);
    }

    /// <summary>
    /// Structures and research name the level being reached, one above the given level: 4 gives
    /// "Lvl 5" and 2 gives "Lvl 3". A structure at level 0 is the exception and reads as a build at
    /// 0. A production queue ignores the level, and an unknown subtype gives null.
    /// </summary>
    [Theory]
    [InlineData("structure", 0, "Build Lvl 0")]
    [InlineData("structure", 4, "Upgrade to Lvl 5")]
    [InlineData("research", 2, "Researching Lvl 3")]
    [InlineData("production_queue", 7, "Healing Troops")]
    [InlineData("ritual", 1, null)]
    public void ATimerRowNamesWhatItHelpsWith(string subtype, int level, string? info) =>
        Assert.Equal(info, AllianceAssetAllyElementPlayer.InfoText(subtype, level));

    /// <summary>
    /// The result is the smaller of stock and limit, with the limit raised to at least 1: 5 held
    /// under 3 gives 3, 2 held under 10 gives 2, and 4 held under -1 gives 1. An empty stock gives
    /// 0 in spite of that floor.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 10, 2)]
    [InlineData(4, -1, 1)]
    [InlineData(0, 3, 0)]
    public void TheDonationIsAtMostWhatThePlayerHoldsWithinTheRaritysLimit(int owned, int limit, int maximum) =>
        Assert.Equal(maximum, AllianceAssistAllyElementItem.MaxDonation(owned, limit));

    /// <summary>
    /// Numbers are brought into the range 0 to 3, so 9 becomes 3 and -4 becomes 0. Text that is no
    /// number gives null, which is distinct from a quantity of 0.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("9", 3)]
    [InlineData("-4", 0)]
    [InlineData("two", null)]
    public void ATypedQuantityIsKeptWithinTheMaximumAndANonNumberIsIgnored(string typed, int? quantity) =>
        Assert.Equal(quantity, AllianceAssistAllyElementItem.ParseQuantity(typed, 3));

    // 1, 2: others' timer requests; 3: another's item request; 4: the player's own; 5: answered by the player; 6: full.
    private void AddStandardRequests()
    {
        Add("""{"id": 1, "subtype": "structure", "level": 2, "limit": 2, "player": 40, "_player_name": "Ava"}""");
        Add("""{"id": 2, "subtype": "research", "target_subtype": "agriculture", "level": 1, "limit": 5, "player": 41, "_player_name": "Bo"}""");
        Add("""{"id": 3, "subtype": "item", "target_subtype": "gem", "limit": 3, "player": 41, "_player_name": "Bo"}""");
        Add("""{"id": 4, "subtype": "research", "limit": 5, "player": 1, "helpers": [{"player": 40, "_player_name": "Ava", "quantity": 1}]}""");
        // The player's uid 1 among the helpers is what marks this request as answered; it still
        // has room, with 1 of 5.
        Add("""{"id": 5, "subtype": "structure", "limit": 5, "player": 40, "helpers": [{"player": 1, "_player_name": "Helper", "quantity": 1}]}""");
        // One helper against a limit of 1 makes this request full, though the player never helped
        // with it.
        Add("""{"id": 6, "subtype": "production_queue", "limit": 1, "player": 41, "helpers": [{"player": 40, "quantity": 1}]}""");
    }

    private void Add(string request) => rig.Alliance.GetHelpRequests().Add(new AllianceHelpRequest(rig.World.Read<AllianceHelpRequestMold>(request)));

    /// <summary>
    /// Raises the event, dispatches the world, then runs one frame, so a test can check the page
    /// straight after the call.
    /// </summary>
    private void Raise(AllianceEventArgs args)
    {
        rig.World.Events.InvokeAllianceEvent(args);
        rig.World.Dispatch();
        rig.Engine.Step();
    }

    private AllianceAssistAlliesPanel Open(bool assists, bool items) => OpenPanel(assists, items).assistAlliesState!.allianceAssistAlliesPanelInstance!;

    private AllianceAssistPanel OpenPanel(bool assists, bool items)
    {
        WindowResult<ZorvikContentPanel> result = rig.Factory.GetAllianceAssistWindow()!.Value;
        var panel = (AllianceAssistPanel)result.contentPanel;
        // The flags are set before the page is shown, since they decide which rows it builds.
        panel.SetContentsType(assists, items);
        panel.ShowAssistAllies(false);
        ActivityManager.Show(result.window, PanelType.Popup, false);
        // The page instance does not exist as soon as the window is shown, so frames run until it
        // is active in the scene. Callers can then use the instance without a null check.
        Assert.True(rig.Engine.StepUntil(() => panel.assistAlliesState?.allianceAssistAlliesPanelInstance?.SceneObject.ActiveInHierarchy == true), "the assist page shown");
        rig.Engine.StepFrames(3);
        return panel;
    }
}
