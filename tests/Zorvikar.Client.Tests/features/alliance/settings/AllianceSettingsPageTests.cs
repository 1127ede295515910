/*
 * Drives the settings page as a player would, from the HUD button through the settings tab to the
 * popups, and checks the buttons, the texts and the requests sent. OpenSettings prepares schema
 * and server config, opens the window and answers its member list; OpenMotd goes on from there to
 * the message popup. Tests that need other permissions call Restart first, and tests that need
 * another alliance state change rig.Alliance before the popup opens. Server answers come only from
 * the test, so a model change seen without one was made on sending.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Settings;

/// <summary>The settings page of the member's alliance window, its leave flow and the message-of-the-day popup, clicked from the HUD.</summary>
public sealed class AllianceSettingsPageTests : IDisposable
{
    /// <summary>
    /// Only the leader has edit and only the member has leave, though the tests that turn on
    /// permissions give the player its own list through Restart.
    /// </summary>
    public const string Ranks = """
        {"alliance_rank": {"_subtypes": {
          "member": {"name": "Member", "position": 1, "permissions": [{"subtype": "leave"}]},
          "leader": {"name": "Leader", "position": 4, "permissions": [{"subtype": "edit"}]}}}}
        """;

    /// <summary>
    /// Replaced by Restart, so it cannot be readonly; Dispose then releases the latest one.
    /// </summary>
    private AllianceWindowRig rig = new(documents: Ranks);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("\"edit\"", true)]
    [InlineData("\"leave\"", false)]
    public void TheEditsAndTheMutinyFollowTheEditPermissionWhileTheRanksStayOpen(string permissions, bool editable)
    {
        // Has to come before OpenSettings, because the permissions are fixed when the rig is
        // built.
        Restart(permissions: permissions);
        AllianceSettingsMenuPanel menu = OpenSettings();

        Assert.All(menu.EditButtons, button => Assert.Equal(editable, button!.Button!.Interactable));
        // A null reason means that nothing prevents a click. The ranks button is checked in both
        // cases because it must not depend on edit.
        Assert.Null(rig.Engine.WhyNotClickable(menu.viewAllianceRankAndPermissionsButton!.Button!));
        Assert.Equal("Your rank: Leader", menu.detailPanel!.rankText!.Text);
        Assert.Equal(("[ABC]", "Alpha Bravo"), (menu.detailPanel.tagText!.Text, menu.detailPanel.nameText!.Text));
    }

    [Theory]
    [InlineData(1, "", false)]
    [InlineData(2, "\"leave\"", false)]
    [InlineData(2, "", true)]
    public void ASoleMemberMayAlwaysLeaveALargerAllianceOnlyWithTheLeavePermission(int members, string permissions, bool blocked)
    {
        Restart(permissions: permissions);
        // For one member the range has a count of 0 and the array is empty; for two it holds just
        // uid 2. The player itself, uid 1, is added in the next statement.
        string[] others = [.. Enumerable.Range(2, members - 1).Select(uid => AllianceWindowRig.MemberJson(uid, "Member " + uid))];
        AllianceSettingsMenuPanel menu = OpenSettings([AllianceWindowRig.MemberJson(1, "Helper", "leader"), .. others]);

        // An empty permission text means no permissions at all. Alone, the player may leave even
        // so; with a second member the same player is blocked.
        Assert.Equal(blocked, menu.leaveBlocked);
        rig.Engine.Click(menu.leaveAllianceButton!.Button!);
        rig.Engine.StepFrames(3);
        // A blocked button still reacts to the click: it shows the reason in a tooltip in place of
        // the confirmation box. Box() is then null, which the null-conditional chain turns into
        // the expected null title.
        Assert.Equal(blocked ? null : "Leave alliance", Box()?.TitleText?.Text);
        Assert.Equal(blocked ? "Your rank may not leave the alliance." : null, Shown<TooltipPanel>()?.contentText?.Text);
    }

    [Fact]
    public void ConfirmingSendsTheLeaveAndItsAnswerClosesTheWindowsWithTheLeftMessage()
    {
        // The player is the only member listed, so leaving is allowed whatever the permissions
        // are.
        AllianceSettingsMenuPanel menu = OpenSettings([AllianceWindowRig.MemberJson(1, "Helper", "leader")]);
        rig.Engine.Click(menu.leaveAllianceButton!.Button!);
        rig.Engine.StepFrames(60);
        // The last button of the confirmation box is the one that confirms.
        rig.Engine.Click(Box()!.Buttons[^1]);
        rig.Engine.StepFrames(3);

        Assert.NotNull(rig.Sent("/alliance/leave"));
        // The windows close and the message appears on this answer, so it must be given before the
        // checks below.
        rig.Answer("/alliance/leave", "{\"data\": {}}");
        rig.Engine.StepFrames(3);
        Assert.Equal("You left the alliance.", Box()!.MessageText!.Text);
        Assert.False(rig.Player.HasAlliance());
        // The cast gives null for any other active panel, so this holds as long as the member
        // window is no longer the active one.
        Assert.Null(ActivityUtils.GetActivePanel() as HasAlliancePanel);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(30, "Now")]
    [InlineData(90, "1 min ago")]
    [InlineData(2 * 3600 + 5, "2 h ago")]
    [InlineData(25 * 3600, "1 d ago")]
    public void TheLastEditReadsNowMinutesHoursOrDays(long ago, string shown)
    {
        // Zero stands for a message that was never edited and is passed on unchanged, giving an
        // empty text. Otherwise whole units are shown, rounded down: 90 seconds read as 1 minute,
        // 7205 seconds as 2 hours and 90000 seconds as 1 day.
        long changed = ago == 0 ? 0 : PlayerWorld.ServerTime - ago;
        Assert.Equal(shown, AllianceSettingTexts.LastEdit(changed, PlayerWorld.ServerTime));
    }

    [Fact]
    public void AnAllianceWithoutAMessageShowsThePlaceholderAndNoEditTime()
    {
        // Set before the popup is opened, since its texts are read right afterwards with no
        // further change to trigger an update.
        rig.Alliance.MessageOfTheDay = null;
        AllianceSettingMotdContents motd = OpenMotd(OpenSettings());

        Assert.Equal("No message of the day yet.", motd.element!.currentText!.Text);
        Assert.False(motd.element.timeDetailsText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATypedMessageSentWithItsPushIsTheAlliancesAtOnceAndTypingBackToTheOldOneLeavesSaveOff()
    {
        AllianceSettingMotdContents motd = OpenMotd(OpenSettings());
        var popup = (AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!;
        TypeOver(motd.element!.zorvikInput!, "Rally at dawn");
        // The typed text equals the alliance's present message, so there is nothing to save
        // although the field was edited.
        Assert.False(popup.saveButton!.Button!.Interactable);

        TypeOver(motd.element.zorvikInput!, "Gather at noon");
        // Turns on the push notification, which becomes push=1 in the request below.
        rig.Engine.Click(motd.element.toggle!);
        Assert.True(popup.saveButton.Button.Interactable);
        rig.Engine.Click(popup.saveButton.Button);
        rig.Engine.StepFrames(3);

        NetCommand sent = rig.Sent("/alliance/edit_text")!;
        Assert.Equal("setting=3&setting_text=Gather%20at%20noon&push=1", sent.Params);
        // The alliance already has the new message although the request was not answered, and the
        // popup has closed as well.
        Assert.Equal("Gather at noon", rig.Alliance.MessageOfTheDay);
        Assert.IsNotType<AllianceSettingPopupPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void AChosenMembershipIsSentAsSettingZeroWithItsDescriptionShownAndThePopupCloses()
    {
        AllianceSettingsMenuPanel menu = OpenSettings();
        rig.Engine.Click(menu.changeMembershipButton!.Button!);
        rig.Engine.StepFrames(60);
        var popup = (AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!;
        var membership = (AllianceSettingMembershipContents)popup.contents!;
        // Save stays off until a membership other than the current one is picked.
        Assert.False(popup.saveButton!.Button!.Interactable);

        // The entry is found by its visible text, so the dropdown must be opened first.
        rig.Engine.Click(membership.element!.dropdown!.toggle!);
        rig.Engine.ClickText("Invite only");
        rig.Engine.StepFrames(3);
        Assert.Equal("Only invited players can join.", membership.element.description!.Text);
        rig.Engine.Click(popup.saveButton.Button);
        rig.Engine.StepFrames(3);

        // The membership is a number and goes to /alliance/edit as setting_value, while message
        // and language are texts and go to /alliance/edit_text as setting_text.
        Assert.Equal("setting=0&setting_value=1", rig.Sent("/alliance/edit")!.Params);
        Assert.Equal(Zorvikar.Client.Data.Model.Alliances.AllianceStatus.InviteOnly, rig.Alliance.Status);
        Assert.IsNotType<AllianceSettingPopupPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void AnAllianceWithoutALanguageOpensOnEnglishAndItsSaveStaysInTheOpenPopupThenTurnsOff()
    {
        rig.Alliance.Language = null;
        AllianceSettingsMenuPanel menu = OpenSettings();
        rig.Engine.Click(menu.changeLanguageButton!.Button!);
        rig.Engine.StepFrames(60);
        var popup = (AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!;
        var language = (AllianceSettingLanguageContents)popup.contents!;
        // With no language set, en-US is preselected; index 0 is its place in the supported
        // languages that OpenSettings configures.
        Assert.Equal(("en-US", 0), (language.updatedLanguage, language.element!.selectedIndex));

        // Works without picking anything: the preselected en-US differs from the alliance's null,
        // so Save is on from the start.
        rig.Engine.Click(popup.saveButton!.Button!);
        rig.Engine.StepFrames(3);

        Assert.Equal("setting=4&setting_text=en-US", rig.Sent("/alliance/edit_text")!.Params);
        // Unlike message and membership, saving the language keeps the same popup open. Save goes
        // off because the selection now matches the alliance's language.
        Assert.Same(popup, ActivityUtils.GetActivePanel());
        Assert.False(popup.saveButton.Button!.Interactable);
    }

    /// <summary>
    /// Disposes the current rig before building its successor. A menu or alliance obtained earlier
    /// belongs to the old rig and must be fetched again.
    /// </summary>
    private void Restart(string permissions)
    {
        rig.Dispose();
        rig = new AllianceWindowRig(permissions: permissions, documents: Ranks);
    }

    /// <summary>
    /// Returns the settings page of a freshly opened member window. Without arguments the member
    /// list is the player as leader plus Olga, so the sole-member rule does not apply; tests about
    /// leaving pass their own list.
    /// </summary>
    private AllianceSettingsMenuPanel OpenSettings(params string[] members)
    {
        rig.World.Molds.SetSchema(Zorvikar.Client.Data.Documents.Schema.SchemaParser.ParseSchema(
            """{"alliance": {"name": ["str", 3, 16], "tag": ["str", 3, 4], "motd": ["str", 1, 256], "description": ["str", 1, 256]}}"""u8)!, 1);
        // The order of the languages matters, because the language popup's selected index refers
        // to it.
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse("""{"client": {"supported_languages": ["en-US", "de-DE"]}}"""));
        rig.World.Session.SetServerConfig(config);
        HasAlliancePanel window = rig.OpenByHud();
        // Done only once the window is open, because the window is opened through the HUD.
        // Inactive, the button can take no part in later clicks.
        rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<HudAllianceButton>()!.SceneObject.SetActive(false);
        rig.AnswerMembers(members.Length > 0 ? members : [AllianceWindowRig.MemberJson(1, "Helper", "leader"), AllianceWindowRig.MemberJson(2, "Olga")]);
        // The page instance returned below belongs to the settings tab's state, so the tab is
        // clicked and the dispatch and frames run before it is read.
        rig.Engine.Click(window.tabContainer!.GetTab(HasAlliancePanel.SettingsTab)!.GetButton()!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
        return window.allianceSettingsState!.allianceSettingsPanelInstance!;
    }

    /// <summary>
    /// Needs a player with the edit permission, otherwise the button is off. The casts make the
    /// test fail at once if some other popup is on top.
    /// </summary>
    private AllianceSettingMotdContents OpenMotd(AllianceSettingsMenuPanel menu)
    {
        rig.Engine.Click(menu.editMotdButton!.Button!);
        rig.Engine.StepFrames(60);
        return (AllianceSettingMotdContents)((AllianceSettingPopupPanel)ActivityUtils.GetActivePanel()!).contents!;
    }

    /// <summary>
    /// Selects the whole text with Ctrl+A so that typing replaces it instead of adding to it.
    /// Control is released before typing, or the letters would arrive as shortcuts.
    /// </summary>
    private void TypeOver(Zorvikar.Engine.Ui.Widgets.InputField field, string text)
    {
        rig.Engine.Click(field);
        rig.Engine.PressKey(KeyCode.LeftControl);
        rig.Engine.TapKey(KeyCode.A);
        rig.Engine.ReleaseKey(KeyCode.LeftControl);
        rig.Engine.Type(text);
        rig.Engine.StepFrames(3);
    }

    /// <summary>
    /// A closed box can still be found in the scene, so it is filtered out here and counts as no
    /// box.
    /// </summary>
    private NotificationWindow? Box() => Shown<NotificationWindow>() is { IsClosed: false } box ? box : null;

    /// <summary>
    /// Looks through the root objects of the loaded scenes and of the persistent scene, and returns
    /// the last component found that is active in the hierarchy, or null. Hidden ones are passed
    /// over.
    /// </summary>
    private T? Shown<T>()
        where T : Zorvikar.Engine.Component
    {
        var boxes = new List<T>();
        foreach (var scene in rig.Engine.Scenes.LoadedScenes.Append(rig.Engine.Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(boxes);
            }
        }

        return boxes.LastOrDefault(box => box.SceneObject.ActiveInHierarchy);
    }
}
