using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// An alliance the client recommends as if it had invited the player: its emblem, tag and name, a friendly message,
/// and buttons to view its profile or join it by the ordinary join.
/// </summary>
public sealed partial class FakeAllianceInvitePanel : ZorvikContentPanel
{
    public const string joinHeader = "fake_invite_header";
    public const string inviteMessage1 = "fake_alliance_invite_1";
    public const string inviteMessage2 = "fake_alliance_invite_2";
    public const string inviteMessage3 = "fake_alliance_invite_3";
    public const string inviteMessage4 = "fake_alliance_invite_4";
    public const string inviteMessage5 = "fake_alliance_invite_5";
    public const string inviteMessage6 = "fake_alliance_invite_6";
    public const string inviteMessage9 = "fake_alliance_invite_9";
    public const string inviteMessage10 = "fake_alliance_invite_10";
    public const string NameFormat = "<color={0}>[{1}]</color> {2}";
    public const string JoinFailedWarning = "Failed to join alliance ";

    /// <summary>The eight messages, one chosen at random; there are no 7 and 8.</summary>
    public static readonly IReadOnlyList<string> Messages =
        [inviteMessage1, inviteMessage2, inviteMessage3, inviteMessage4, inviteMessage5, inviteMessage6, inviteMessage9, inviteMessage10];

    private bool hooked;

    public AllianceEmblemElement? emblemElement { get; set; }

    public RichLabel? nameText { get; set; }

    public Label? messageText { get; set; }

    public Button? viewButton { get; set; }

    public Button? joinButton { get; set; }

    public AllianceRecord? targetAlliance { get; private set; }

    /// <summary>The key of the message shown.</summary>
    public string? messageKey { get; private set; }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(joinHeader, "Recommended alliance")!, false);

    public void Init(AllianceRecord alliance) => Init(alliance, Random.Shared);

    public void Init(AllianceRecord alliance, Random random)
    {
        targetAlliance = alliance;

        // The tag and name are the alliance's own text, shown as typed.
        if (nameText != null)
        {
            nameText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, NameFormat, ColorDefines.sameAllianceTagColor,
                PlayerText.ForRichText(alliance.Tag), PlayerText.ForRichText(alliance.Name));
        }

        emblemElement?.Init(Context, alliance.Icon);
        messageKey = Messages[random.Next(Messages.Count)];
        if (messageText != null)
        {
            messageText.Text = LanguageContext.GetScriptText(messageKey, string.Empty) ?? string.Empty;
        }
    }

    /// <summary>Closes the popup, then opens the alliance's profile over what was there.</summary>
    public void OnViewClicked()
    {
        if (targetAlliance is not { } alliance)
        {
            return;
        }

        ActivityManager.Back(true);
        if (WindowFactory.Instance?.GetAllianceProfileWindow() is { } profile)
        {
            (profile.contentPanel as AllianceProfilePanel)?.ShowJoinAlliance(alliance.GetUniqueId());
            ActivityManager.Show(profile.window, PanelType.Popup, true);
        }
    }

    /// <summary>Sends the ordinary join and closes; the join's answer reaches the rest of the client as the alliance event.</summary>
    public void OnJoinClicked()
    {
        if (targetAlliance is { } alliance && !new AllianceJoinTask(alliance).Execute())
        {
            LogUtils.LogWarning(JoinFailedWarning + alliance.Name);
        }

        ActivityManager.Back(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!hooked)
        {
            viewButton?.OnClick.AddListener(OnViewClicked);
            joinButton?.OnClick.AddListener(OnJoinClicked);
            hooked = true;
        }
    }

    protected override void OnDisable()
    {
        if (hooked)
        {
            viewButton?.OnClick.RemoveListener(OnViewClicked);
            joinButton?.OnClick.RemoveListener(OnJoinClicked);
            hooked = false;
        }

        base.OnDisable();
    }
}
