/*
 * Fills the profile page in two stages and decides what its main button does. Init stores the uid,
 * puts up waiting texts and requests the alliance; PopulatePanel takes that reply and requests the
 * members; PopulateMembers adds the leader, head count and power. Both stages call
 * UpdateAllianceDetails, which redraws the record and lets HandleJoinButton choose joinAction, the
 * delegate a click runs. The stages share alliance and allianceUid, and detailsRequestComponent
 * has to be set before Init.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// Another alliance's details, leader and members, and the one button of what the player can do with it: join,
/// accept its invitation, offer it a pact, or nothing.
/// </summary>
public sealed partial class JoinAlliancePanel : ZorvikContentSubComponent
{
    public const string introductoryMessage = "introductory_message";
    public const string pactListNotificationTitle = "pact_list_notification_title";
    public const string pactListNotificationMessage = "pact_list_notification_message";
    public const string confirmPactButtonLabel = "confirm_pact_button_label";
    public const string JoinText = "alliance_button_join";
    public const string FullText = "alliance_button_full";
    public const string MakePactText = "alliance_button_make_pact";
    public const string AcceptInviteText = "alliance_button_accept_invite";

    /// <summary>
    /// What a press of the join button does at this moment; null means nothing. HandleJoinButton
    /// sets it and OnJoinClick reads it at the click.
    /// </summary>
    private Action? joinAction;

    /// <summary>
    /// While this is null the requests are skipped without an error and the waiting texts stay.
    /// </summary>
    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public long allianceUid { get; private set; }

    /// <summary>
    /// Null from Init until a reply with the matching uid arrives; the button handlers test it
    /// before acting.
    /// </summary>
    public AllianceRecord? alliance { get; private set; }

    public void Init(IPanelContext? panelContext, long uid)
    {
        SetContext(panelContext);
        alliance = null;
        // Set before the request, because PopulatePanel compares the reply with it.
        allianceUid = uid;
        detailsRequestComponent?.SetAlliance(uid);
        // Written before the request, so that a reply delivered at once is not overwritten by the
        // waiting texts.
        ShowWaitingTexts();
        detailsRequestComponent?.RequestAlliance(null, PopulatePanel);
    }

    public void PopulatePanel(AllianceRecord shown)
    {
        // Drops replies that come too late: if the page was opened for uid 7 and then for uid 9,
        // the answer for 7 differs from allianceUid and is ignored.
        if (IsDestroyed || shown.GetUniqueId() != allianceUid)
        {
            return;
        }

        alliance = shown;
        UpdateAllianceDetails();
        detailsRequestComponent?.RequestAllianceMembers(null, PopulateMembers);
    }

    /// <summary>The leader, the members received over the standard limit, and their summed power.</summary>
    public void PopulateMembers(List<Player>? players)
    {
        if (IsDestroyed || players == null)
        {
            return;
        }

        if (AllianceUtils.FindLeader(players) is { } leader)
        {
            SetText(leaderNameText, leader.GetDisplayName());
            leaderAvatar?.SceneObject.SetActive(true);
            leaderAvatar?.Init(context, new PlayerModel(leader), AvatarDisplayType.None);
        }

        // The limit comes from the standard stat, not from GetMaxMembers as in HandleJoinButton.
        // Twelve players and a stat of 50 give "12/50"; without the stat the limit reads 0.
        int limit = MoldManager.Get()?.GetMold<StatMold>("stat", AllianceUtils.MaxMembersStat) is { } stat ? (int)stat.value : 0;
        SetText(allianceNumMembers, players.Count.ToString(CultureInfo.CurrentCulture) + "/" + limit.ToString(CultureInfo.CurrentCulture));
        SetText(alliancePower, SharedFormatUtils.LargeValueFormat(AllianceUtils.GetPower([.. players])));
        UpdateAllianceDetails();
    }

    /// <summary>Whether the join button would act now, and its text.</summary>
    public (bool Enabled, string? Text) JoinButtonState => (joinButton?.Interactable == true && joinButton.SceneObject.ActiveSelf, joinButtonText?.Text);

    private void ShowWaitingTexts()
    {
        string retrieving = LanguageContext.GetScriptText("retrieving_text", "Retrieving...")!;
        SetText(nameTagText, retrieving);
        SetText(allianceMembershipType, retrieving);
        SetText(alliancePower, LanguageContext.GetScriptText("unknown_text", "Unknown"));
        SetText(allianceNumMembers, "?/?");
        // The panel is reused for the next alliance, so the previous leader's name and portrait
        // and the pact mark have to go until new data arrives.
        SetText(leaderNameText, string.Empty);
        leaderAvatar?.SceneObject.SetActive(false);
        pactImage?.SetActive(false);
    }

    private void UpdateAllianceDetails()
    {
        if (alliance is not { } shown)
        {
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        bool pact = player != null && player.HasAlliance() && HasPact(player, shown);
        // Names are the players' own text, shown as typed rather than read as markup.
        string tag = "[" + PlayerText.ForRichText(shown.Tag) + "] ";
        string name = PlayerText.ForRichText(shown.Name);
        // TrimStart takes off a leading '#' so the tag never gets two: both "#33AA55" and "33AA55"
        // give "<color=#33AA55>[ABC] </color>Name". Just the alliance tag is coloured, and without
        // a palette the text stays plain.
        SetText(nameTagText, ColorUtils.GetPalette() is { } palette
            ? "<color=#" + (pact ? palette.friendlyColor.hex : palette.allianceColor.hex).TrimStart('#') + ">" + tag + "</color>" + name
            : tag + name);
        pactImage?.SetActive(pact);
        emblemElement?.Init(context, shown.Icon);
        SetText(allianceMembershipType, AllianceUtils.GetAllianceStatusName(shown.Status));
        SetText(languageText, SharedUILanguageUtils.GetLanguageName(GameClient.GetManager()?.GetClientMoldManager() as MoldManager, shown.Language));
        SetText(allianceDescription, string.IsNullOrEmpty(shown.Description) ? "..." : shown.Description);
        HandleJoinButton(player, shown);
        AllianceUIUtils.WarmCapturables();
    }

    /// <summary>A pact offer for a player who may edit their alliance; else join or accept by the alliance's room and status.</summary>
    private void HandleJoinButton(Player? player, AllianceRecord shown)
    {
        // Cleared first, so a branch that disables the button leaves no action from the previous
        // alliance behind.
        joinAction = null;
        if (player == null)
        {
            SetJoinButton(false, JoinText);
            return;
        }

        // Tested before room and status, because a pact needs no free place: a full or closed
        // alliance can still be offered one. A member without the edit permission goes on below
        // and ends with a disabled button.
        if (player.HasAlliance() && AllianceRecord.CheckPermission(player, "edit"))
        {
            if (player.GetAllianceUid() == shown.GetUniqueId())
            {
                // The player's own alliance: null leaves the caption as it is.
                SetJoinButton(false, null);
                return;
            }

            bool standing = player.NetworkAlliance?.HasNapAlliance(shown.GetUniqueId()) == true;
            joinAction = standing ? null : OnMakePactButtonClick;
            SetJoinButton(!standing, MakePactText);
            return;
        }

        // A limit of 0 or less turns the test off instead of counting as full; with a limit of 50,
        // the fiftieth member makes the alliance full.
        int limit = AllianceUtils.GetMaxMembers(shown);
        if (limit > 0 && shown.NetworkMemberCount >= limit)
        {
            SetJoinButton(false, FullText);
            return;
        }

        // Both cases need a player without an alliance; when a guard fails, control falls to
        // default and its disabled Join.
        switch (shown.Status)
        {
            case AllianceStatus.InviteOnly when !player.HasAlliance() && shown.InvitedPlayer && !InvitationAnswered(player, shown):
                joinAction = OnAcceptInviteButtonClick;
                SetJoinButton(true, AcceptInviteText);
                break;
            // A realm below 1 on either side counts as a match: home realm 0 may join an alliance
            // of realm 5, while home realm 3 may not.
            case AllianceStatus.Open when !player.HasAlliance() && (player.HomeRealm < 1 || shown.RealmUid < 1 || player.HomeRealm == shown.RealmUid):
                joinAction = OnJoinAllianceButtonClick;
                SetJoinButton(true, JoinText);
                break;
            default:
                SetJoinButton(false, JoinText);
                break;
        }
    }

    private void SetJoinButton(bool enabled, string? textKey)
    {
        MemberButtons.SetLook(joinButton, MemberButtons.Enabled(enabled));
        if (textKey != null)
        {
            // The key is its own fallback, so a missing text shows up as the key, such as
            // "alliance_button_full".
            SetText(joinButtonText, LanguageContext.GetScriptText(textKey, textKey));
        }
    }

    // Every invitation from the alliance answered counts as answered; holding none counts as unanswered.
    private static bool InvitationAnswered(Player player, AllianceRecord shown)
    {
        var invitations = player.GetNotifications().Where(n => IsInvitationFrom(n, shown.GetUniqueId())).ToList();
        // The count is needed because All is true for an empty list; without it, an invited player
        // holding no notification would count as having answered and could not accept.
        return invitations.Count > 0 && invitations.All(n => n.GetData("responded") == "1");
    }

    /// <summary>An inbox invitation of this alliance: a "social" record of source "invite" naming its uid.</summary>
    public static bool IsInvitationFrom(Notification notification, long uid) =>
        string.Equals(notification.Subtype, "social", StringComparison.Ordinal)
        && string.Equals(notification.GetData("source"), "invite", StringComparison.Ordinal)
        && long.TryParse(notification.GetData("alliance_uid"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long from) && from == uid;

    /// <summary>
    /// Wider than the test for the pact button, which looks at HasNapAlliance alone: a friendly
    /// alliance without such a pact shows the mark and can still be offered one.
    /// </summary>
    private static bool HasPact(Player player, AllianceRecord shown) =>
        AllianceUtils.IsFriendlyAlliance(player, shown) || player.NetworkAlliance?.HasNapAlliance(shown.GetUniqueId()) == true;

    private void OnJoinClick() => joinAction?.Invoke();

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    private static void SetText(RichLabel? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
