/*
 * Lets a member take over from an absent alliance leader in two stages: starting a mutiny, then
 * claiming the leadership. The blueprint builds the objects and fills the panel's references; Init
 * blocks the button, requests the members and hands the answer to Show. Show runs ValidateMutiny
 * and, when nothing stops the mutiny, reads the leader's AllianceMutinyTime to choose between
 * starting, waiting and claiming. The outcome goes out through SetInfo and SetButton, so text and
 * button change together. The time left is worked out once per answer, so it does not count down
 * on screen.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// Taking over an alliance whose leader is away: a member with "mutiny" starts one once the leader has been inactive
/// for the cancel time, and claims the leadership once the mutiny has run its time. The state is read on opening.
/// </summary>
public sealed class AllianceMutinyPanel : SteppingBackPanel
{
    public const string ContentKey = "AllianceMutinyPanel";
    public const string MutinyPermission = "mutiny";
    public const string HeaderText = "mutiny_header_text";
    public const string StartMutiny = "mutiny_button_start_label";
    public const string ClaimLeader = "mutiny_button_claim_leader_label";
    public const string LeaderWarning = "mutiny_description_leader_warning";
    public const string PermissionWarning = "mutiny_description_rank_permission_warning";
    public const string LeaderActiveWarning = "mutiny_description_leader_active_warning";
    public const string MutinyInProgress = "mutiny_description_in_progress";
    public const string CanClaim = "mutiny_description_leader_claim_available";
    public const string CanStartMutiny = "mutiny_description_mutiny_option_available";

    /// <summary>
    /// The button gets its label here but no action; SetButton attaches one once the members are
    /// known.
    /// </summary>
    public static readonly Blueprint<AllianceMutinyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 32f);
        AllianceMutinyPanel panel = root.AddComponent<AllianceMutinyPanel>();
        panel.detailsRequestComponent = root.AddComponent<AllianceDetailsRequestComponent>();
        panel.mutinyInfoText = WindowParts.Text("Info", rect, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 24f);
        panel.mutinyButton = SettingsParts.Button(buttons, "Mutiny Button", StartMutiny, "Start mutiny", ButtonSkinType.Negative);
        return panel;
    });

    /// <summary>
    /// Filled by the blueprint after the component is added, hence nullable; the methods below
    /// check it before use.
    /// </summary>
    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public Label? mutinyInfoText { get; set; }

    public FlexibleUIButton? mutinyButton { get; set; }

    /// <summary>What the last validation found.</summary>
    public MutinyValidationResult? shownResult { get; private set; }

    /// <summary>The reasons, in their order, that stop a mutiny; <see cref="MutinyValidationResult.Valid"/> when none does.</summary>
    public static MutinyValidationResult ValidateMutiny(Player? player, List<Player>? members)
    {
        // The first failing check decides the warning, and later checks rely on earlier ones: the
        // leader cannot be looked up without members, nor compared without a player.
        if (player == null)
        {
            return MutinyValidationResult.PlayerInvalid;
        }

        if (members == null)
        {
            return MutinyValidationResult.MembersInvalid;
        }

        // Because a missing leader ends here, a Valid result guarantees that this list has one;
        // Show depends on that.
        if (AllianceUtils.FindLeader(members) is not { } leader)
        {
            return MutinyValidationResult.LeaderInvalid;
        }

        // Tested before permission and activity, so that a leader is told they lead the alliance
        // instead of getting a warning about rank or recent activity.
        if (leader.GetUniqueId() == player.GetUniqueId())
        {
            return MutinyValidationResult.IsLeader;
        }

        if (!AllianceRecord.CheckPermission(player, MutinyPermission))
        {
            return MutinyValidationResult.MissingPermission;
        }

        // The comparison is strict and in server seconds. With a last activity at 1000 and a
        // timeout of 500, time 1500 still gives NotEnoughTimePassed and 1501 gives Valid.
        return leader.LastActiveTime + SharedAllianceUtils.GetAllianceMutinyTimeout() < TimerManager.GetServerTimeSeconds()
            ? MutinyValidationResult.Valid
            : MutinyValidationResult.NotEnoughTimePassed;
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(SettingsParts.Text(HeaderText, "Mutiny"), false);

    /// <summary>
    /// Can be run again to refresh the panel, since it drops the previous result and button action
    /// before asking for the members.
    /// </summary>
    public void Init()
    {
        shownResult = null;
        // Blocked while the request is out, so an action left from an earlier answer cannot be
        // clicked.
        SetButton(StartMutiny, "Start mutiny", null);
        if (detailsRequestComponent == null)
        {
            return;
        }

        detailsRequestComponent.OnlySetNewAlliance(Player.GetCurrentPlayer());
        detailsRequestComponent.RequestAllianceMembers(null, members =>
        {
            // The answer may come after the panel has been closed, when its label and button must
            // no longer be touched.
            if (!IsDestroyed)
            {
                Show(members);
            }
        });
    }

    private void Show(List<Player> members)
    {
        Player? player = Player.GetCurrentPlayer();
        MutinyValidationResult result = ValidateMutiny(player, members);
        shownResult = result;
        // Null is reserved for Valid, which the test below relies on. An invalid player, member
        // list or leader shares the general error text.
        string? warning = result switch
        {
            MutinyValidationResult.IsLeader => SettingsParts.Text(LeaderWarning, "You lead the alliance."),
            MutinyValidationResult.MissingPermission => SettingsParts.Text(PermissionWarning, "Your rank may not start a mutiny."),
            MutinyValidationResult.NotEnoughTimePassed => SettingsParts.Text(LeaderActiveWarning, "The leader has been active recently."),
            MutinyValidationResult.Valid => null,
            _ => SettingsParts.Text("error_text", "Something went wrong."),
        };
        if (warning != null)
        {
            SetInfo(warning);
            SetButton(StartMutiny, "Start mutiny", null);
            return;
        }

        // Cannot be null here: Valid is returned only after the same lookup in the same list found
        // a leader.
        Player leader = AllianceUtils.FindLeader(members)!;
        long started = leader.AllianceMutinyTime;
        // The start time is read from the leader's record, and zero or less means that no mutiny
        // is running.
        if (started <= 0)
        {
            SetInfo(SettingsParts.Text(CanStartMutiny, "The leader is away: you may start a mutiny."));
            SetButton(StartMutiny, "Start mutiny", OnStartClick);
            return;
        }

        // Started at 10000 with a mutiny time of 3600, the mutiny has 1600 seconds left at 12000;
        // at 13600 none remain and the claim opens.
        long remaining = started + SharedAllianceUtils.GetMutinyTime() - TimerManager.GetServerTimeSeconds();
        if (remaining > 0)
        {
            SetInfo(StringUtils.SafeFormat(SettingsParts.Text(MutinyInProgress, "A mutiny runs: {0} left."), TimeUtils.GetTimeRemaining(remaining)));
            // The claim label already appears while the mutiny runs, but without an action it
            // stays blocked.
            SetButton(ClaimLeader, "Claim leadership", null);
            return;
        }

        SetInfo(SettingsParts.Text(CanClaim, "The mutiny has run its time: you may claim the leadership."));
        SetButton(ClaimLeader, "Claim leadership", OnClaimClick);
    }

    private void OnStartClick()
    {
        // The panel closes as soon as Execute returns true. On false it stays open with its action
        // attached, so the player can click again.
        if (new AllianceStartMutinyTask(Player.GetCurrentPlayer()).Execute())
        {
            LogUtils.Log("mutiny started");
            ActivityManager.Back(true);
        }
    }

    private void OnClaimClick()
    {
        if (new AllianceClaimMutinyTask(Player.GetCurrentPlayer()).Execute())
        {
            LogUtils.Log("mutiny claimed");
            ActivityManager.Back(true);
        }
    }

    private void SetInfo(string text)
    {
        if (mutinyInfoText != null)
        {
            mutinyInfoText.Text = text;
        }
    }

    /// <summary>The button's label and action; without one it is shown blocked. Earlier actions are removed first.</summary>
    private void SetButton(string key, string fallback, Action? action)
    {
        // Covers both a missing widget and a widget without its inner button.
        if (mutinyButton?.Button is not { } button)
        {
            return;
        }

        // Listeners add up, so without this a refreshed panel would run the old action along with
        // the new one on a single click.
        button.OnClick.RemoveAllListeners();
        mutinyButton.SetText(SettingsParts.Text(key, fallback));
        mutinyButton.SetButtonType(action == null ? ButtonType.Disabled : ButtonType.Default, false);
        if (action != null)
        {
            button.OnClick.AddListener(() => action());
        }
    }
}
