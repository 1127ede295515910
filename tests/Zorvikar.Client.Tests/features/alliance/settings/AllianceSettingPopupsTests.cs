/*
 * Checks the rules behind the alliance's setting popups in two ways. Rules that need no window,
 * such as the rename verdict, the mutiny verdict, the invite code and the sort orders, are asked
 * of the static methods of the panel classes with plain arguments. Popup behaviour is checked by
 * showing a window from WindowFactory, stepping the engine's frames, clicking or typing, and
 * reading the request the rig caught. All of it hangs on one AllianceWindowRig, which Restart
 * swaps for another when a case needs other permissions or player fields, so objects must be
 * fetched from the rig after a Restart and not before.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Settings;

/// <summary>The rename's accepted pairs and its use-or-buy label, the mutiny's rules, the chat link's code, and the ranks matrix.</summary>
public sealed class AllianceSettingPopupsTests : IDisposable
{
    // The leader's position is above the rig's own rank record's, which ranks compare by.
    private const string Documents = """
        {"alliance_rank": {"_subtypes": {
          "member": {"name": "Member", "position": 1, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}]},
          "officer": {"name": "Officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}, {"subtype": "kick"}, {"subtype": "invite"}]},
          "leader": {"name": "Leader", "position": 5, "permissions": [{"subtype": "mutiny"}, {"subtype": "kick"}, {"subtype": "invite"}, {"subtype": "edit"}, {"subtype": "nameless"}]}}},
         "alliance_permission": {"_subtypes": {"leave": {"name": "Leave"}, "mutiny": {"name": "Mutiny"}, "kick": {"name": "Kick"}, "invite": {"name": "Invite"}, "edit": {"name": "Edit"},
           "nameless": {}}},
         "item": {"_subtypes": {"alliance_rename": {"name": "Rename", "purchasable": true,
           "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 300}]}]}}}}
        """;

    /// <summary>
    /// Not readonly, because Restart replaces it. The permissions given here are the player's own
    /// and differ from the officer entry in Documents: they include edit, and lack leave, kick and
    /// invite.
    /// </summary>
    private AllianceWindowRig rig = new(rank: "officer", permissions: "\"mutiny\", \"edit\"", documents: Documents);

    /// <summary>
    /// Disposes whichever rig is current; a rig replaced during the test has already been disposed
    /// by Restart.
    /// </summary>
    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(InputFieldValidationResult.IsValid, InputFieldValidationResult.IsValid, true)]
    [InlineData(InputFieldValidationResult.IsValid, InputFieldValidationResult.MissingText, true)]
    [InlineData(InputFieldValidationResult.MissingText, InputFieldValidationResult.IsValid, true)]
    [InlineData(InputFieldValidationResult.MissingText, InputFieldValidationResult.MissingText, false)]
    [InlineData(InputFieldValidationResult.IsValid, InputFieldValidationResult.NotUnique, false)]
    [InlineData(InputFieldValidationResult.LengthInvalid, InputFieldValidationResult.IsValid, false)]
    public void ARenameIsAcceptedWithBothBoxesValidOrOneValidAndTheOtherEmpty(InputFieldValidationResult name, InputFieldValidationResult tag, bool accepted)
    {
        // An empty box counts as leaving that part alone, so one valid box is enough beside it.
        // Two empty boxes change nothing and are refused, and a real fault such as NotUnique
        // refuses the pair even when the other box is valid.
        Assert.Equal(accepted, AllianceSettingNameTagContents.IsAccepted(name, tag));
    }

    [Theory]
    [InlineData(InputFieldValidationResult.NotUnique, false, "alliance_rename_unique_name_warning")]
    [InlineData(InputFieldValidationResult.NotPermitted, true, "alliance_permitted_tag_warning")]
    [InlineData(InputFieldValidationResult.LengthInvalid, false, "alliance_create_error_name_not_long_enough")]
    [InlineData(InputFieldValidationResult.NotValid, false, "alliance_create_name_warning")]
    public void EachBoxResultHasItsWarning(InputFieldValidationResult result, bool tag, string key)
    {
        // The flag tells whether the box is the tag's (true) or the name's (false), which selects
        // the wording: NotPermitted with true gives the tag's key, LengthInvalid with false gives
        // the name's.
        Assert.Equal(key, AllianceSettingNameTagContents.WarningKey(result, tag));
    }

    [Theory]
    [InlineData(true, "Use and save")]
    [InlineData(false, "Buy and save")]
    public void SaveUsesAHeldRenameItemAndOtherwiseBuysOne(bool held, string label)
    {
        if (held)
        {
            // The held item is part of the player's record, so it has to be there when the rig is
            // built. The text starts with a comma because it is appended to fields already in the
            // player's JSON.
            Restart(playerFields: """, "items": [{"type": "item", "subtype": "alliance_rename", "quantity": 1}]""");
        }

        // Built after the possible Restart so that it reads the current rig. The second argument
        // is the item subtype that Documents lists as purchasable for 300 of currency1, which is
        // what makes buying possible when none is held.
        var contents = new AllianceSettingNameTagContents(rig.Alliance, "alliance_rename");
        Assert.Equal(label, contents.ConfirmButtonText);
    }

    [Theory]
    [InlineData(86400, MutinyValidationResult.NotEnoughTimePassed)]
    [InlineData(86401, MutinyValidationResult.Valid)]
    public void AMutinyMayStartOnlyOnceTheLeaderHasBeenAwayLongerThanTheCancelTime(long away, MutinyValidationResult expected)
    {
        // The limit is exclusive: a leader away exactly 86400 seconds, one day, is still
        // protected, and one second more permits the mutiny. The rig's player holds the mutiny
        // permission, so time alone decides here.
        Player leader = Leader(PlayerWorld.ServerTime - away);
        Assert.Equal(expected, AllianceMutinyPanel.ValidateMutiny(rig.Player, [rig.Player, leader]));
    }

    [Fact]
    public void TheLeaderAndARankWithoutMutinyAreTurnedAwayAndAMissingListOrLeaderIsAnError()
    {
        // Three days away is well past the one-day limit, so the results below cannot come from
        // the time rule.
        Player leader = Leader(PlayerWorld.ServerTime - 3 * 86400);
        Assert.Equal(MutinyValidationResult.IsLeader, AllianceMutinyPanel.ValidateMutiny(leader, [leader]));
        // A null list and a list without a leader are told apart: the first gives MembersInvalid,
        // the second LeaderInvalid.
        Assert.Equal(MutinyValidationResult.MembersInvalid, AllianceMutinyPanel.ValidateMutiny(rig.Player, null));
        Assert.Equal(MutinyValidationResult.LeaderInvalid, AllianceMutinyPanel.ValidateMutiny(rig.Player, [rig.Player]));
        // Leaves the player with edit only. The leader below was last active at time 0, long
        // enough ago for a mutiny, so the missing permission is the one reason left to refuse.
        Restart(permissions: "\"edit\"");
        Assert.Equal(MutinyValidationResult.MissingPermission, AllianceMutinyPanel.ValidateMutiny(rig.Player, [rig.Player, Leader(0)]));
    }

    [Theory]
    [InlineData(0L, "Start mutiny", true, "/alliance/start_mutiny")]
    [InlineData(14 * 86400 - 1L, "Claim leadership", false, null)]
    [InlineData(14 * 86400L, "Claim leadership", true, "/alliance/claim_mutiny")]
    public void AStartedMutinyBecomesClaimableAfterFourteenDays(long runFor, string label, bool usable, string? sent)
    {
        // Zero is passed on as it is, since it means that no mutiny runs; subtracting it from the
        // server time would instead describe one started this very second. One second short of 14
        // days the label already reads as a claim, but the button is still off.
        AllianceMutinyPanel panel = OpenMutiny(runFor == 0 ? 0 : PlayerWorld.ServerTime - runFor);
        Assert.Equal((label, usable), (panel.mutinyButton!.labelText!.Text, panel.mutinyButton.Button!.Interactable));
        // The row with the disabled button names no request, so the click is skipped there.
        if (sent != null)
        {
            rig.Engine.Click(panel.mutinyButton.Button);
            Assert.NotNull(rig.Sent(sent));
        }
    }

    [Theory]
    [InlineData(ClientSettings.ChatInvitePrefix + "abc-12?x=1", "abc-12")]
    [InlineData(ClientSettings.ChatInvitePrefix + "abc-12#top ", "abc-12")]
    [InlineData(" " + ClientSettings.ChatInvitePrefix + "xY9 ", "xY9")]
    [InlineData("abc", "abc")]
    public void TheInviteCodeIsWhatFollowsTheLastSlashWithoutQueryFragmentOrSpaces(string typed, string code)
    {
        // Query, fragment and surrounding spaces are cut off: the prefix followed by "abc-12?x=1"
        // gives "abc-12". A text without any slash, such as "abc", comes back whole.
        Assert.Equal(code, AllianceSocialIntegrationPanel.InviteCode(typed));
    }

    [Fact]
    public void AFullInviteLinkSavesOnlyItsCodeAsSettingSixAndAnotherAddressKeepsSaveOff()
    {
        rig.UseAllianceSchema();
        var result = WindowFactory.Instance!.GetAllianceSocialLinkWindow()!;
        ActivityManager.Show(result, PanelType.Popup, false);
        // Gives the popup 60 frames to open before the first click is aimed at its field.
        rig.Engine.StepFrames(60);
        var panel = (AllianceSocialIntegrationPanel)result.GetContentPanel()!;

        // The click focuses the field, which is where the typed characters go.
        rig.Engine.Click(panel.InputField!);
        rig.Engine.Type("https://elsewhere.example/invite/abc-12");
        rig.Engine.StepFrames(3);
        // The address ends in the same code as the accepted link below, so it is the part before
        // the code that keeps Save off.
        Assert.False(panel.saveButton!.Button!.Interactable);

        // Empties the field without raising its change event, so the state of Save afterwards
        // comes from the typing alone. The field is still focused and needs no second click.
        panel.InputField!.SetTextWithoutNotify(string.Empty);
        rig.Engine.Type(ClientSettings.ChatInvitePrefix + "abc-12?x=1");
        rig.Engine.StepFrames(3);
        rig.Engine.Click(panel.saveButton.Button);
        Assert.Equal("setting=6&setting_text=abc-12", rig.Sent("/alliance/edit_text")!.Params);
        // No answer has been given to the request, so the alliance takes over the new code when it
        // is sent, not when the server confirms it.
        Assert.Equal("abc-12", rig.Alliance.DiscordLink);
    }

    [Fact]
    public void TheMatrixPutsTheLowestRanksPermissionsFirstNamesANamelessOneByItsSubtypeAndHighlightsTheOwnRank()
    {
        // The highest position comes first: 5, 2, 1. This is also the order of the matrix's
        // columns, which the header and check indexes below rely on.
        List<AllianceRankMold> ranks = AllianceRanksAndPermissionsPanel.SortedRanks(MoldManager.Get());
        Assert.Equal(["leader", "officer", "member"], ranks.Select(rank => rank.subtype));
        // Permissions are grouped by the lowest rank that has them: member brings mutiny and
        // leave, officer adds invite and kick, leader adds edit and nameless. Only the first pair
        // is compared in its real order; the other two pairs are sorted alphabetically first, so
        // their inner order is left open.
        Assert.Equal(["mutiny", "leave", "invite", "kick", "edit", "nameless"],
            AllianceRanksAndPermissionsPanel.SortedPermissions(ranks).Select(permission => permission.subtype).Take(2)
                .Concat(AllianceRanksAndPermissionsPanel.SortedPermissions(ranks).Skip(2).Take(2).Select(p => p.subtype).Order())
                .Concat(AllianceRanksAndPermissionsPanel.SortedPermissions(ranks).Skip(4).Select(p => p.subtype).Order()));

        var window = WindowFactory.Instance!.GetAllianceRanksAndPermissionsWindow()!;
        ActivityManager.Show(window, PanelType.Window, false);
        rig.Engine.StepFrames(3);
        var panel = (AllianceRanksAndPermissionsPanel)window.GetContentPanel()!;
        // Column 1 is the officer, the player's own rank; column 0 is the leader and must keep
        // another colour.
        Assert.Equal(ColorDefines.secondary1Color, panel.rankHeaders[1].Color);
        Assert.NotEqual(ColorDefines.secondary1Color, panel.rankHeaders[0].Color);
        Assert.Equal("nameless", panel.rows[^1].Name.Text);
        // The checks run along the columns leader, officer, member, and only the leader's rank
        // lists this permission.
        Assert.Equal([true, false, false], panel.rows[^1].Checks.Select(check => check.ActiveSelf));
        // Falling back to the subtype is not silent: the missing name is logged as a warning.
        Assert.Contains("Missing name [subtype=nameless]", rig.World.Log.Warnings);
    }

    /// <summary>
    /// Disposes the old rig before the new one is made, because the tests reach windows and molds
    /// through shared access points such as WindowFactory.Instance. Rank and documents stay the
    /// same; players and alliances taken from the old rig must not be used afterwards.
    /// </summary>
    private void Restart(string permissions = "\"mutiny\", \"edit\"", string playerFields = "")
    {
        rig.Dispose();
        rig = new AllianceWindowRig(rank: "officer", permissions: permissions, documents: Documents, playerFields: playerFields);
    }

    /// <summary>
    /// Makes member 2 with the leader rank and sets when it was last active, in seconds of server
    /// time. Callers put it into the member list they pass on.
    /// </summary>
    private Player Leader(long lastActive)
    {
        Player leader = rig.Member(2, "Lea", "leader");
        leader.LastActiveTime = lastActive;
        return leader;
    }

    /// <summary>Opens the mutiny popup on a leader away 20 days, against whom a mutiny started at that time (0 for none).</summary>
    private AllianceMutinyPanel OpenMutiny(long mutinyStarted)
    {
        var result = WindowFactory.Instance!.GetAllianceMutinyWindow()!.Value;
        var panel = (AllianceMutinyPanel)result.contentPanel!;
        // The factory hands back window and panel separately, and the panel is initialised before
        // the window is shown.
        panel.Init();
        ActivityManager.Show(result.window, PanelType.Popup, false);
        rig.Engine.StepFrames(3);
        // Cuts the closing brace off the member's JSON so that two more fields can be appended,
        // then closes it again. Twenty days away satisfies the absence rule, so the button's state
        // depends only on the mutiny's start.
        string leader = AllianceWindowRig.MemberJson(2, "Lea", "leader").TrimEnd()[..^1]
            + ", \"last_active_ts\": " + (PlayerWorld.ServerTime - 20 * 86400) + ", \"alliance_mutiny_ts\": " + mutinyStarted + "}";
        // Answered only after the popup is on screen. The 60 frames that follow let the panel take
        // in the members before the caller reads its button.
        rig.AnswerMembers(AllianceWindowRig.MemberJson(1, "Helper", "officer"), leader);
        rig.Engine.StepFrames(60);
        return panel;
    }
}
