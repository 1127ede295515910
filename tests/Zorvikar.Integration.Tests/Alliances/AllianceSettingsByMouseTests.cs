/*
 * Checks the alliance settings by working the client's pages with mouse and keyboard and comparing
 * both copies of the data, the server's JSON and the client's player model. A test first shapes
 * the server's world, usually through JoinAsColeader, and then calls OpenSettings, whose first
 * call starts the client; what is changed before that is what the client loads. From the menu,
 * OpenPopup, TypeInto and Save carry out an edit, while OpenMutiny, ForfeitQuestion and Box reach
 * the other windows. Save returns when the popup has closed, not when the server has answered, so
 * tests wait for the outcome themselves.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: a co-leader of 501 reaches the settings page from the HUD's alliance
/// button, edits the message of the day (a filtered word is refused and undone), buys and uses a rename, opens the ranks
/// matrix and finds no mutiny against a leader active an hour ago; a co-leader of 506 starts one against its leader away
/// two days; the leader renames the alliance by call and the client's open information page shows it; and a member
/// leaves, the others told.
/// </summary>
public sealed class AllianceSettingsByMouseTests : IDisposable
{
    /// <summary>
    /// Holds "edit", which MemberRank lacks; the tests of changed settings depend on that
    /// permission.
    /// </summary>
    private const string ColeaderRank = """{"type": "alliance_rank", "subtype": "coleader", "position": 3, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}, {"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "edit"}]}""";

    // Both sides read one game clock, which stands still: the time the client marks a mutiny with as it sends it and the
    // one the server stamps as it takes it are one, however long a loaded machine takes between them.
    private readonly LoadingServer local = new("alliance-settings", new DrivenClock(), shareClock: true);
    /// <summary>
    /// Stays null until a test has prepared the server's world, because the client loads its player
    /// as it starts.
    /// </summary>
    private LoadingRig? started;

    public void Dispose()
    {
        // A test that fails before starting the client leaves this null. The client is stopped
        // before the server it talks to.
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Usable only after started is set, by OpenSettings or by the test itself.
    /// </summary>
    private LoadingRig Rig => started!;

    private GameWorld World => local.Server.World;

    /// <summary>
    /// Has "mutiny" but not "edit": it makes the server refuse an edit, and it lets a second player
    /// try a mutiny without failing for want of the permission.
    /// </summary>
    private const string MemberRank = """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}]}""";

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    [Fact]
    public void TheMotdAndDescriptionAreEditedAFilteredWordIsUndoneARenameIsBoughtAndUsedAndALeaderActiveAnHourAgoFacesNoMutiny()
    {
        JoinAsColeader();
        // 3600 seconds is one hour. It is set before the client starts, so the mutiny check at the
        // end of the test works from it.
        World.Update(World.FindOrMakePlayer(1002)!, json => json["last_active_ts"] = World.UnixNow - 3600);
        AllianceSettingsMenuPanel menu = OpenSettings();
        Assert.Equal("Your rank: Co-leader", menu.detailPanel!.rankText!.Text);

        // The message of the day, typed and saved, is the server's.
        AllianceSettingMotdContents motd = OpenPopup<AllianceSettingMotdContents>(menu.editMotdButton!);
        // The data set's own message; the refused change further down has to come back to this
        // same text.
        Assert.Equal("Help each other.", motd.element!.currentText!.Text);
        TypeInto(motd.element.zorvikInput!, "Gather at dawn");
        Save(motd);
        // The two copies are waited for one after the other: the first wait shows that the call
        // got through, the second that the client holds the same text.
        Rig.StepUntil(() => Text(World.FindAlliance(501)!, "motd") == "Gather at dawn", "the new message on the server", Soon);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.MessageOfTheDay == "Gather at dawn", "the new message on the client", Soon);

        // A filtered word is refused by the server and the client goes back to the message in force.
        motd = OpenPopup<AllianceSettingMotdContents>(menu.editMotdButton!);
        TypeInto(motd.element!.zorvikInput!, "a swearword here");
        Save(motd);
        // Waiting for the refusal comes first because the client also held the old message before
        // saving, so the next wait alone could pass before anything was undone.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/alliance/edit_text" && answer.ErrorCode == 10018), "the refusal", Soon);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.MessageOfTheDay == "Gather at dawn", "the message put back", Soon);
        Assert.Equal("Gather at dawn", Text(World.FindAlliance(501)!, "motd"));
        // A box raised by the refusal would cover the menu and block the next click.
        CloseBoxes();

        // The description, as setting 2.
        AllianceSettingDescriptionContents description = OpenPopup<AllianceSettingDescriptionContents>(menu.editDescriptionButton!);
        TypeInto(description.element!.zorvikInput!, "We ride at dawn.");
        Save(description);
        Rig.StepUntil(() => Text(World.FindAlliance(501)!, "description") == "We ride at dawn.", "the new description on the server", Soon);
        // The message of the day is sent to the same path, so the leading parameter is what shows
        // that the description was meant.
        Assert.Contains(local.Server.Calls, call => call.Path == "/alliance/edit_text" && call.Params.StartsWith("setting=2&", StringComparison.Ordinal));

        // Without the item, Save buys it and then uses it: both sides hold the new name and tag and no item.
        AllianceSettingNameTagContents rename = OpenPopup<AllianceSettingNameTagContents>(menu.editNameAndTagButton!);
        // Read before Save, as the baseline for the price checked below.
        long premium = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1");
        Assert.Equal("Buy and save", rename.ConfirmButtonText);
        TypeInto(rename.element!.nameInputCustom!, "Dawn Riders");
        TypeInto(rename.element.tagInputCustom!, "dwn");
        // The tag was typed in small letters; the box itself turns it into capitals.
        Assert.Equal("DWN", rename.element.tagInputCustom!.Text);
        // This popup's contents have a save button of their own, so the Save helper, which clicks
        // the popup's shared one, does not fit here.
        Rig.StepUntil(() => rename.IsSaveEnabled && Rig.Engine.WhyNotClickable(rename.saveButton!.Button!) == null, "the rename ready", Soon);
        Rig.Engine.Click(rename.saveButton!.Button!);
        Rig.StepUntil(() => Text(World.FindAlliance(501)!, "name") == "Dawn Riders", "the rename on the server", Soon);
        // The filter keeps the order of the calls, so this demands exactly one purchase followed
        // by exactly one use; a repeated or swapped call fails.
        Assert.Equal(["/player/buy", "/alliance/item"], local.Server.Calls.Where(call => call.Path is "/player/buy" or "/alliance/item").Select(call => call.Path));
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.Tag == "DWN" && ActivityUtils.GetActivePanel() is HasAlliancePanel, "the rename on the client", Soon);
        // Both copies must be down by the same 300: starting from 1000, client and server would
        // each hold 700. A charge made on one side alone fails.
        Assert.Equal((premium - 300, premium - 300), (Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"), World.FindPlayer(1001)!.CurrencyQuantity("currency1")));
        // The item bought was used up by the rename.
        Assert.False(Player.GetCurrentPlayer()!.Inventory.HasItem("alliance_rename", 1));

        // The ranks matrix: a column per rank, the client's own highlighted.
        Rig.Engine.Click(menu.viewAllianceRankAndPermissionsButton!.Button!);
        // The panel can be the active one before its object is shown, so both are asked for.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceRanksAndPermissionsPanel { SceneObject.ActiveInHierarchy: true }, "the ranks matrix", Soon);
        var ranks = (AllianceRanksAndPermissionsPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(["leader", "coleader", "officer", "member"], ranks.ranks.Select(rank => rank.subtype));
        // The member's permissions first, "mutiny" of every rank before "leave", which the leader lacks; then the
        // officer's, "rally" among them; the leader's own last.
        Assert.Equal(["mutiny", "leave"], ranks.permissions.Take(2).Select(permission => permission.subtype));
        // Sorted before comparing, as the order among the officer's four permissions is not part
        // of the check, just that they fill places 2 to 5.
        Assert.Equal(["build", "invite", "kick", "rally"], ranks.permissions.Skip(2).Take(4).Select(permission => permission.subtype).Order());
        Assert.Equal("change_leader", ranks.permissions[^1].subtype);
        // Index 1 is "coleader" in the list checked above, the rank the client's player holds.
        Assert.Equal(ColorDefines.secondary1Color, ranks.rankHeaders[1].Color);
        Rig.StepFrames(60);
        Rig.Engine.Click(ranks.GetWindow()!.closeButton!);
        // Closing the matrix leaves no window open at all, so the menu taken earlier is of no more
        // use and OpenSettings has to begin again at the HUD.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == null, "the windows closed", Soon);

        // The leader was active an hour ago: no mutiny.
        menu = OpenSettings();
        AllianceMutinyPanel mutiny = OpenMutiny(menu);
        Assert.Equal(MutinyValidationResult.NotEnoughTimePassed, mutiny.shownResult);
        Assert.False(mutiny.mutinyButton!.Button!.Interactable);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AMutinyStartsAgainstTheLeaderAwayTwoDaysAndTheServerRefusesASecond()
    {
        // The client is a co-leader of 506, whose leader has been away two days (the menu opens the mutiny to a rank that may edit).
        World.Update(World.FindOrMakePlayer(1001)!, json =>
        {
            // Set before OpenSettings, whose first call starts the client, so that it loads as a
            // co-leader of 506.
            json["alliance"] = 506;
            json["alliance_rank"] = JsonNode.Parse(ColeaderRank);
        });
        AllianceSettingsMenuPanel menu = OpenSettings();
        AllianceMutinyPanel mutiny = OpenMutiny(menu);
        Assert.Equal(MutinyValidationResult.Valid, mutiny.shownResult);
        Assert.Equal("Start mutiny", mutiny.mutinyButton!.labelText!.Text);

        Rig.Engine.Click(mutiny.mutinyButton.Button!);
        // The mutiny is stamped on the record of the leader, 1009, and not on that of the player
        // who starts it.
        Rig.StepUntil(() => World.FindPlayer(1009)!.Copy()["alliance_mutiny_ts"] is not null, "the mutiny on the server", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel, "the popup closed", Soon);
        // This local hides the field of the same name for the rest of the method; Rig still reads
        // the field.
        long started = (long)World.FindPlayer(1009)!.Copy()["alliance_mutiny_ts"]!;
        long marked = Zorvikar.Client.Data.Rules.SharedAllianceUtils.GetAllianceContainer(Player.GetCurrentPlayer())!.GetCachedPlayer(1009)!.AllianceMutinyTime;
        // Two seconds either way are allowed: a server time of 1000 accepts 998 to 1002 on the
        // client.
        Assert.InRange(marked, started - 2, started + 2);

        // The popup opened again shows the mutiny in progress, and a second start would be refused by the server.
        mutiny = OpenMutiny(menu);
        // With a mutiny under way the button changes its label and stays disabled.
        Assert.Equal(("Claim leadership", false), (mutiny.mutinyButton!.labelText!.Text, mutiny.mutinyButton.Button!.Interactable));
        using SecondClient other = SecondClient.LogIn(local.Server, 1003);
        World.Update(World.FindPlayer(1003)!, json =>
        {
            json["alliance"] = 506;
            json["alliance_rank"] = JsonNode.Parse(MemberRank);
        });
        // This player's rank holds the mutiny permission, so the refusal does not come from a
        // missing right.
        Assert.Equal("error", (string?)other.Call("/alliance/start_mutiny")["type"]);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheLeadersRenameByCallShowsOnTheOpenInformationPage()
    {
        JoinAsColeader();
        // Started here and not through OpenSettings, since the test needs the information page and
        // must stay on it.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        AllianceMouse.ClickHudAllianceButton(Rig);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        // Kept from before the rename: the wait below reads this same page, so it passes only if
        // the open page redraws itself.
        AllianceInformationPanel page = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;

        using SecondClient leader = SecondClient.LogIn(local.Server, 1002);
        // Put into the leader's items on the server, so that the rename call has one to use.
        World.Update(World.FindPlayer(1002)!, json => json["items"] = JsonNode.Parse("""[{"type": "item", "subtype": "alliance_rename", "quantity": 1}]"""));
        // The name is URL-encoded: "New%20Wind" reaches the alliance as "New Wind".
        Assert.Equal("success", (string?)leader.Call("/alliance/item?item_subtype=alliance_rename&alliance_tag=NEW&alliance_name=New%20Wind")["type"]);

        // Name and tag share one text, and both must be in it before the model is checked.
        Rig.StepUntil(() => page.nameTagText!.Text.Contains("NEW", StringComparison.Ordinal) && page.nameTagText.Text.Contains("New Wind", StringComparison.Ordinal),
            "the new name and tag on the open page", Soon);
        Assert.Equal(("New Wind", "NEW"), (Player.GetCurrentPlayer()!.NetworkAlliance!.Name, Player.GetCurrentPlayer()!.NetworkAlliance!.Tag));

        // A name another alliance holds is refused.
        World.Update(World.FindPlayer(1002)!, json => json["items"] = JsonNode.Parse("""[{"type": "item", "subtype": "alliance_rename", "quantity": 1}]"""));
        Assert.Equal("error", (string?)leader.Call("/alliance/item?item_subtype=alliance_rename&alliance_tag=GAT&alliance_name=New%20Wind")["type"]);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void LeavingByMouseAsksFirstAndTheOthersAreTold()
    {
        JoinAsColeader();
        AllianceSettingsMenuPanel menu = OpenSettings();
        using SecondClient leader = SecondClient.LogIn(local.Server, 1002);
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(menu.leaveAllianceButton!.Button!) == null, "the leave button", Soon);
        Rig.Engine.Click(menu.leaveAllianceButton!.Button!);
        // The last button is the one that confirms. The wait covers title and button together,
        // since a box can be found before it takes clicks.
        Rig.StepUntil(() => Box() is { } box && box.TitleText!.Text == "Leave alliance" && Rig.Engine.WhyNotClickable(box.Buttons[^1]) == null, "the last question", Soon);
        Rig.StepFrames(60);
        Rig.Engine.Click(Box()!.Buttons[^1]);

        Rig.StepUntil(() => Box() is { } box && box.MessageText!.Text == "You left the alliance.", "the left message", Soon);
        Assert.Null(World.FindPlayer(1001)!.AllianceUid);
        Assert.False(Player.GetCurrentPlayer()!.HasAlliance());
        // The leader logged in before the leave, so it is there to be told. The uid is compared as
        // text, which is how the record's data holds it.
        Assert.Equal("1001", Value(leader.NotificationOf("alliance_notification", "leave"), "player_uid"));
        // Passes when no window is open and also when the open one is of another kind.
        Assert.Null(ActivityUtils.GetActivePanel() as HasAlliancePanel);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void DuringARallyTheLeaveIsStoppedWithAWarningAndNothingIsSent()
    {
        JoinAsColeader();
        // A hall whose rally starts 3600 seconds ahead stands for a rally in progress. It is added
        // before the client starts, so the client knows of it when the button is pressed.
        World.Update(World.FindOrMakePlayer(1001)!, json => json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0, ["rally_start_ts"] = local.Server.UnixNow + 3600,
        }));
        AllianceSettingsMenuPanel menu = OpenSettings();
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(menu.leaveAllianceButton!.Button!) == null, "the leave button", Soon);

        Rig.Engine.Click(menu.leaveAllianceButton!.Button!);

        Rig.StepUntil(() => Box() is { } box && box.MessageText!.Text == "You cannot leave while a rally of yours is under way.", "the rally warning", Soon);
        // A single button means the warning can be dismissed but offers no way to go on leaving.
        Assert.Single(Box()!.Buttons);
        // A leave sent by mistake gets 30 frames to reach the server; without them the check below
        // could pass too early.
        Rig.StepFrames(30);
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/alliance/leave");
        Assert.Equal(501L, World.FindPlayer(1001)!.AllianceUid);
    }

    [Fact]
    public void AChallengeForTheAllianceAsksBeforeLeavingCancelKeepsTheMemberOkGoesOnToTheLastQuestion()
    {
        JoinAsColeader();
        World.Update(World.FindOrMakePlayer(1001)!, json =>
        {
            // The requirement is set on the active challenge and on the player's contribution
            // entry alike, before the client loads them.
            json["_challenges"]!["active"]![0]!["require_alliance"] = true;
            json["challenge_contrib"]![1]!["require_alliance"] = true;
        });
        AllianceSettingsMenuPanel menu = OpenSettings();
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(menu.leaveAllianceButton!.Button!) == null, "the leave button", Soon);

        Rig.Engine.Click(menu.leaveAllianceButton!.Button!);
        NotificationWindow question = ForfeitQuestion();
        Assert.Equal("Confirm", question.TitleText!.Text);
        // The first button cancels and the last one goes on, the order used in the second round
        // below.
        Rig.Engine.Click(question.Buttons[0]);
        Rig.StepUntil(() => question.IsClosed, "the question closed", Soon);
        Rig.StepFrames(10);
        // Ten frames after the cancel no box may be up, which rules out that cancelling led on to
        // the last question.
        Assert.Null(Box());

        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(menu.leaveAllianceButton.Button!) == null, "the leave button again", Soon);
        Rig.Engine.Click(menu.leaveAllianceButton.Button!);
        Rig.Engine.Click(ForfeitQuestion().Buttons[^1]);
        Rig.StepUntil(() => Box() is { } box && box.TitleText!.Text == "Leave alliance", "the last question", Soon);
        // The last question is left unanswered, so reaching it must not have sent the leave.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/alliance/leave");
        Assert.Equal(501L, World.FindPlayer(1001)!.AllianceUid);
    }

    [Fact]
    public void TheLanguageIsChosenByMouseAmongTwoNamedEntriesAndBothCopiesAgree()
    {
        JoinAsColeader();
        AllianceSettingsMenuPanel menu = OpenSettings();
        AllianceSettingLanguageContents language = OpenPopup<AllianceSettingLanguageContents>(menu.changeLanguageButton!);
        ZorvikDropdown dropdown = language.element!.dropdown!;
        Rig.Engine.Click(dropdown.toggle!);
        // Asks for exactly two entries and for the second to be clickable, as the popup can list
        // them before they take clicks.
        Rig.StepUntil(() => dropdown.popup!.GetEntries() is { Count: 2 } entries && Rig.Engine.WhyNotClickable(entries[1].toggle!) == null, "the two languages", Soon);
        Assert.Equal(["English", "Deutsch"], dropdown.popup!.GetEntries()!.Select(entry => entry.displayText!.Text));

        Rig.Engine.Click(dropdown.popup.GetEntries()![1].toggle!);
        Rig.StepFrames(3);
        // The choice is held by the popup's contents as a language code; the server's copy is
        // waited for after Save.
        Assert.Equal("de-DE", language.updatedLanguage);
        var popup = (AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!;
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(popup.saveButton!.Button!) == null, "Save usable", Soon);
        Rig.Engine.Click(popup.saveButton!.Button!);

        Rig.StepUntil(() => Text(World.FindAlliance(501)!, "language") == "de-DE", "the language on the server", Soon);
        // Checked without a wait, so the client's copy must already have changed by the time the
        // server's has.
        Assert.Equal("de-DE", Player.GetCurrentPlayer()!.NetworkAlliance!.Language);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AChangeTheServerRefusesForTheRankPutsTheOldValueBackWithoutAReload()
    {
        JoinAsColeader();
        AllianceSettingsMenuPanel menu = OpenSettings();
        AllianceSettingMotdContents motd = OpenPopup<AllianceSettingMotdContents>(menu.editMotdButton!);
        // The server's copy loses "edit" while the client still holds the old rank.
        World.Update(World.FindOrMakePlayer(1001)!, json => json["alliance_rank"] = JsonNode.Parse(MemberRank));
        // Typed after the server's rank has changed: the popup was opened under the old rank, so
        // the client still lets the edit through and the server has to refuse it.
        TypeInto(motd.element!.zorvikInput!, "Gather at dawn");
        Save(motd);

        // The refusal is waited for first, because the client held the old message before saving
        // too and the next wait could otherwise pass at once.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/alliance/edit_text" && answer.ErrorCode == Refusal.ControlFailure), "the refusal", Soon);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.MessageOfTheDay == "Help each other.", "the message put back", Soon);
        Assert.Equal("Help each other.", Text(World.FindAlliance(501)!, "motd"));
        Assert.Empty(Rig.Desyncs);
    }

    private NotificationWindow ForfeitQuestion()
    {
        Rig.StepUntil(() => Box() is { } box && box.MessageText!.Text == "Leaving forfeits what you gave to the alliance's challenge."
            && Rig.Engine.WhyNotClickable(box.Buttons[^1]) == null, "the forfeit question", Soon);
        Rig.StepFrames(60);
        // Looked up again after the frames, so the caller gets the box that is open now.
        return Box()!;
    }

    /// <summary>
    /// Changes the server's copy of player 1001 and nothing on the client, so it has to run before
    /// the client starts.
    /// </summary>
    private void JoinAsColeader() => World.Update(World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        json["alliance_rank"] = JsonNode.Parse(ColeaderRank);
    });

    /// <summary>
    /// The first call starts the client; later calls go on with the running one. The HUD's alliance
    /// button must be within reach, so a test closes its windows before calling this again.
    /// </summary>
    private AllianceSettingsMenuPanel OpenSettings()
    {
        if (started == null)
        {
            started = local.Start();
            Rig.StepUntilTheCityUncovered();
        }

        AllianceMouse.ClickHudAllianceButton(Rig);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        Rig.StepFrames(60);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        Rig.Engine.Click(window.tabContainer!.GetTab(HasAlliancePanel.SettingsTab)!.GetButton()!);
        // The settings page can exist before it is filled; a name in its detail panel shows that
        // the data has arrived.
        Rig.StepUntil(() => window.allianceSettingsState!.allianceSettingsPanelInstance is { detailPanel.nameText.Text.Length: > 0 }, "the settings page", Soon);
        Rig.StepFrames(10);
        return window.allianceSettingsState!.allianceSettingsPanelInstance!;
    }

    /// <summary>
    /// T names the contents expected behind the button, so a button that opens another setting's
    /// popup ends in a failed wait and not in a wrong cast.
    /// </summary>
    private T OpenPopup<T>(FlexibleUIButton button)
        where T : class, IAllianceSettingPopupContents
    {
        // A popup from the step before may still be closing; the member window has to be on top
        // again before the menu's button takes a click.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel && Rig.Engine.WhyNotClickable(button.Button!) == null, "the menu's button", Soon);
        Rig.Engine.Click(button.Button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceSettingPopupPanel { contents: T }, "the setting popup", Soon);
        Rig.StepFrames(60);
        return (T)((AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!).contents!;
    }

    private AllianceMutinyPanel OpenMutiny(AllianceSettingsMenuPanel menu)
    {
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(menu.mutinyButton!.Button!) == null, "the mutiny button", Soon);
        Rig.Engine.Click(menu.mutinyButton!.Button!);
        // The result is null until the popup has judged the mutiny, and callers read it straight
        // away.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMutinyPanel { shownResult: not null }, "the mutiny popup", Soon);
        Rig.StepFrames(60);
        return (AllianceMutinyPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// The setting popup must be the active window when this is called. It returns once the member
    /// window is back on top, whatever the server answers, so callers wait for the outcome on their
    /// own.
    /// </summary>
    private void Save(IAllianceSettingPopupContents contents)
    {
        var popup = (AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!;
        // The contents decide whether the text may be saved and the button may follow a little
        // later, so both are waited for.
        Rig.StepUntil(() => contents.IsSaveEnabled && Rig.Engine.WhyNotClickable(popup.saveButton!.Button!) == null, "Save usable", Soon);
        Rig.Engine.Click(popup.saveButton!.Button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel, "the popup closed", Soon);
    }

    /// <summary>Clicks the box, selects what it holds and types over it.</summary>
    private void TypeInto(Zorvikar.Engine.Ui.Widgets.InputField field, string text)
    {
        Rig.Engine.Click(field);
        Rig.Engine.PressKey(KeyCode.LeftControl);
        Rig.Engine.TapKey(KeyCode.A);
        // Released before typing, so that the letters arrive as text and not as key combinations.
        // The selected text is replaced by the first of them.
        Rig.Engine.ReleaseKey(KeyCode.LeftControl);
        Rig.Engine.Type(text);
        Rig.StepFrames(3);
    }

    private void CloseBoxes()
    {
        // Closes one box after another until none is left, and does nothing when there is none.
        while (Box() is { } box)
        {
            Rig.StepUntil(() => Rig.Engine.WhyNotClickable(box.Buttons[0]) == null, "the box's button", Soon);
            Rig.Engine.Click(box.Buttons[0]);
            // Box skips closed boxes, so waiting for this makes the next round find another one or
            // none.
            Rig.StepUntil(() => box.IsClosed, "the box closed", Soon);
        }
    }

    /// <summary>
    /// Reads a new copy at every call, so it can be polled; a missing key gives null.
    /// </summary>
    private static string? Text(AllianceState alliance, string key) => (string?)alliance.Copy()[key];

    /// <summary>
    /// The data is a list of key and value pairs: {"key": "player_uid", "value": "1001"} gives
    /// "1001" for "player_uid". An absent key gives null, while a value that is not text throws.
    /// </summary>
    private static string? Value(JsonObject record, string key) =>
        record["data"]!.AsArray().OfType<JsonObject>().FirstOrDefault(pair => (string?)pair["key"] == key)?["value"]?.GetValue<string>();

    private NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        // The persistent scene is added to the loaded ones so that boxes living there are found
        // too.
        foreach (var scene in Rig.Engine.Scenes.LoadedScenes.Append(Rig.Engine.Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(boxes);
            }
        }

        // Several windows can exist at once, closed or hidden ones among them; the last that is
        // visible and not closed is taken, and null means no box is up.
        return boxes.LastOrDefault(box => box.SceneObject.ActiveInHierarchy && !box.IsClosed);
    }
}
