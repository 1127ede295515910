using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.LocalServer;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, a member of A's alliance (A: 1002, the leader of
/// "Second Wind" in the same realm, with combat records of its own): a click on A's portrait in the chat window opens
/// A's profile as the server's copy has A, with the six actions of an ally; a lookup the server refuses, or one it
/// never answers within ten seconds of game time, closes the profile with its notice; A out of the alliance is
/// invited from its profile's alliance block, once.
/// </summary>
public sealed class ProfilePopupByMouseTests : CityChatWithSecondPlayer
{
    private const long A = 1002;
    private const long Alliance = 501;

    public ProfilePopupByMouseTests()
        : base("profile-popup", server =>
        {
            server.World.Update(server.World.FindOrMakePlayer(A)!, json => json["counters"] = JsonNode.Parse("""
                [{"subtype": "player_combat_victories", "quantity": 12}, {"subtype": "units_killed", "quantity": 34000},
                 {"subtype": "npc_combat_losses", "quantity": 2}, {"subtype": "dailies", "quantity": 2}]
                """));
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
            {
                json["alliance"] = Alliance;
                json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "invite"}]}""");
            });
        })
    {
    }

    // Asked of the factory each time, as the game does: asking for the window while it loads leaves its loading panel.
    private ContentWindow Popup => WindowFactory.Instance!.GetPlayerProfilePopupPanel()!;

    private PlayerProfilePopupPanel Profile => (PlayerProfilePopupPanel)Popup.GetContentPanel()!;

    private bool ProfileShown => Popup.SceneObject.ActiveInHierarchy;

    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));

    /// <summary>A's line in the chat window opened from the strip, then, after what the test changes meanwhile, a click on A's portrait on it.</summary>
    private void ClickAsPortrait(Action? beforeTheClick = null)
    {
        // A member of an alliance has the chat window open on the alliance's room, where A says the line.
        Assert.Equal("success", (string?)a.Call("/alliance/chat?chat=" + Uri.EscapeDataString("look at me"))["type"]);
        OpenFromTheStrip();
        Until(() => Rows().Any(row => row.Message?.Content == "look at me"), "A's line in the window");
        MessageViewChat fromA = Rows().Last(row => row.Message?.Content == "look at me");
        beforeTheClick?.Invoke();
        ClickAtRest(fromA.optionalComponent!.profileButton!);
    }

    // The window's loading panel, when it shows one.
    private ContentLoadingPanel? LoadingPanel() =>
        Popup.LoadingContentPanel is { ActiveInHierarchy: true } shown ? shown.GetComponent<ContentLoadingPanel>() : null;

    private static string Script(string key) => LanguageContext.GetScriptText(key, key)!;

    private List<string> Toasts() => [.. ToastAreaPanel.GetPanel()?.displayQueue.Select(toast => toast.text!.Text) ?? []];

    [Fact]
    public void AsProfileShowsTheServersCopyOfAWithTheSixActionsOfAnAlly()
    {
        ClickAsPortrait();
        Until(() => ProfileShown && Profile.Buttons.Count > 0 && Profile.Buttons.All(button => rig.Engine.WhyNotClickable(button.button!) == null),
            "A's profile with its actions");
        PlayerProfilePopupPanel profile = Profile;
        JsonObject server = local.Server.World.FindPlayer(A)!.Copy();
        Assert.Null(LoadingPanel());

        Assert.Equal((A, "Second"), (profile.playerUid, profile.header!.Text));
        Assert.Contains(local.Server.Calls, call => call.Path == "/player/lookup" && call.Form.Get("lookup_uid") == "1002");
        Assert.Equal((int)server["player_icon"]!, profile.avatar!.portraitId);
        Assert.Equal(
            [
                ProfileActionButtonType.Reinforce, ProfileActionButtonType.Trade, ProfileActionButtonType.SendMessage,
                ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser, ProfileActionButtonType.GoTo,
            ],
            profile.Buttons.Select(button => button.actionButtonType));
        Assert.Equal(["Reinforce", "Trade", "Message", "Report", "Block", "Go to"], profile.Buttons.Select(button => button.buttonText!.Text));

        var counters = server["counters"]!.AsArray().OfType<JsonObject>().ToDictionary(c => (string)c["subtype"]!, c => (long)c["quantity"]!);
        Assert.Equal(
            PlayerProfilePopupRecordsContainer.RecordCounters.Select(subtype => FormatUtils.LargeValueFormat(counters.GetValueOrDefault(subtype))),
            profile.records!.Rows.Select(row => row.Value.Text));
        Assert.Equal(["Battles Won", "Battles Lost", "Troops Defeated", "Power Defeated", "Creature Fights Won", "Creature Fights Lost", "Creature Locations Defeated"],
            profile.records.Rows.Select(row => row.Name.Text));

        PlayerProfileAllianceComponent alliance = profile.alliance!;
        Assert.True(alliance.allianceContainer!.ActiveInHierarchy);
        Assert.Equal(("[SEC]", "Second Wind", "Leader"), (alliance.allianceTag!.Text, alliance.allianceName!.Text, alliance.allianceRank!.Text));
        Assert.Equal(3, alliance.allianceEmblem!.shown.Combine());
        Assert.True(alliance.allianceMoreOptionsButton!.SceneObject.ActiveSelf, "a member of the viewer's alliance has more options");
        Assert.False(alliance.noAllianceInviteContainer!.ActiveSelf);
    }

    [Fact]
    public void ALookupTheServerRefusesClosesTheProfileWithItsNotice()
    {
        local.Server.Script("/player/lookup", ScriptedReply.Error(10030, "no such player"));

        ClickAsPortrait();
        Until(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/lookup"), "the refused lookup");
        Until(() => !ProfileShown && Toasts().Contains(Script(PlayerProfilePopupPanel.LookupFailedKey)), "the profile closed with its notice");

        Assert.Null(Profile.targetPlayer);
        Assert.True(ChannelPanel is { SceneObject.ActiveInHierarchy: true }, "the chat window beneath stays open");
    }

    [Fact]
    public void ALookupThatNeverAnswersClosesTheProfileAfterTenSecondsOfGameTime()
    {
        local.Server.Script("/player/lookup", ScriptedReply.Normal.After(TimeSpan.FromHours(1)));

        ClickAsPortrait();
        Until(() => ProfileShown && local.Server.Calls.Any(call => call.Path == "/player/lookup"), "the profile waiting on its lookup");
        double opened = Zorvikar.Engine.Time.ScaledTime;
        rig.StepUntil(() => Zorvikar.Engine.Time.ScaledTime - opened >= PlayerProfilePopupPanel.LookupTimeoutSeconds - 1, "nine seconds of waiting");
        Assert.True(ProfileShown, "the profile still waits");
        Assert.Empty(Toasts());
        // The window shows its loading panel in the profile's place.
        Assert.NotNull(LoadingPanel());
        Assert.False(Profile.SceneObject.ActiveSelf, "the profile's content waits hidden");

        Until(() => !ProfileShown && Toasts().Contains(Script(PlayerProfilePopupPanel.LookupFailedKey)), "the profile closed with its notice");
        Assert.InRange(Zorvikar.Engine.Time.ScaledTime - opened, PlayerProfilePopupPanel.LookupTimeoutSeconds - 1, PlayerProfilePopupPanel.LookupTimeoutSeconds + 1);
    }

    [Fact]
    public void APlayerWithoutAnAllianceIsInvitedFromTheAllianceBlockOnceAndASecondPressSaysWhyNot()
    {
        // A leaves the alliance after its line, so the lookup finds A without one.
        ClickAsPortrait(() => local.Server.World.Update(local.Server.World.FindPlayer(A)!, json =>
        {
            json.Remove("alliance");
            json.Remove("alliance_rank");
        }));
        Until(() => ProfileShown && Profile.alliance is { } block && block.noAllianceInviteContainer!.ActiveInHierarchy
            && rig.Engine.WhyNotClickable(block.noAllianceInviteButton!) == null, "A's profile offering the invitation");
        PlayerProfileAllianceComponent alliance = Profile.alliance!;
        Zorvikar.Engine.Ui.Text.Label label = alliance.noAllianceInviteButton!.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!;
        Assert.Equal(Script(PlayerProfileAllianceComponent.inviteUpper), label.Text);
        Assert.Equal([ProfileActionButtonType.SendMessage, ProfileActionButtonType.ReportUser, ProfileActionButtonType.BlockUser], Profile.Buttons.Select(b => b.actionButtonType));

        ClickAtRest(alliance.noAllianceInviteButton!);
        Until(() => local.Server.Answers.Any(answer => answer.Call.Path == "/alliance/invite"), "the invitation's answer");

        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/alliance/invite").ErrorCode);
        Assert.Equal("1002", local.Server.Calls.Single(call => call.Path == "/alliance/invite").Form.Get("target_uid"));
        Assert.Contains(local.Server.World.FindAlliance(Alliance)!.Copy()["invites"]!.AsArray(), invite => (long?)invite!["target"] == A);
        Assert.Equal(Script(PlayerProfileAllianceComponent.inviteSentUpper), label.Text);
        Until(() => Toasts().Contains(StringUtils.SafeFormat(Script(PlayerProfileAllianceComponent.inviteSentMessage), (object)"Second")), "the invitation's toast");

        Assert.False(alliance.noAllianceInviteButton.Interactable, "an invitation sent is not sent again");

        // Opened again on A, invited already: the label says so at once, and a press says why nothing more is sent.
        rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Escape);
        Until(() => !ProfileShown, "the profile closed");
        ClickAtRest(Rows().Last(row => row.Message?.Content == "look at me").optionalComponent!.profileButton!);
        Until(() => ProfileShown && Profile.alliance is { } again && again.noAllianceInviteContainer!.ActiveInHierarchy
            && rig.Engine.WhyNotClickable(again.noAllianceInviteButton!) == null, "A's profile again");
        Button invited = Profile.alliance!.noAllianceInviteButton!;
        Assert.Equal(Script(PlayerProfileAllianceComponent.inviteSentUpper), invited.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text);
        ClickAtRest(invited);
        Until(() => TooltipController.Instance.GetTooltipInstance()?.contentText?.Text == Script("alliance_server_fail_already_invited"), "the reason over the button");
        Assert.Single(local.Server.Calls, call => call.Path == "/alliance/invite");
    }
}
