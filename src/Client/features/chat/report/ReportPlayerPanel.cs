using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Report;

/// <summary>
/// Reports another player, or one of their lines: the reasons chosen become tags of a support ticket whose form opens
/// pre-filled with who was reported and, for a line, what it said and when. Nothing goes to the server from here; the
/// player completes and sends the ticket on the support form.
/// </summary>
public partial class ReportPlayerPanel : ZorvikContentPanel, IReportPlayerContent
{
    public const string ContentKey = "ReportPlayerPanel";
    public const string ReportPlayerTitle = "chat_report_player_title";
    public const string ReportedPlayerIdKey = "reported_player_id";
    public const string ReportedMessageKey = "reported_message";
    public const string ReportedMessageTimeKey = "reported_message_time";
    public const string PlayerReportTag = "player_report";
    public const string BadLanguageTag = "bad_language";
    public const string SpamTag = "spam";
    public const string CheatingTag = "cheating";

    public Toggle? abusiveLanguageToggle;
    public Toggle? spamToggle;
    public Toggle? cheatingToggle;
    public Toggle? otherToggle;
    public Button? reportButton;

    public Player? targetPlayer { get; private set; }

    public IMessage? message { get; private set; }

    /// <summary>Reports a player.</summary>
    public void Init(Player? player) => Init(player, null);

    /// <summary>Reports a line of a player; without the player, the line's sender is reported.</summary>
    public void Init(Player? player, IMessage? line)
    {
        targetPlayer = player;
        message = line;
        SetReportButton(false);
    }

    public override void SetHeader()
    {
        string? title = LanguageContext.GetScriptText(ReportPlayerTitle, "Report player");
        if (!string.IsNullOrEmpty(title))
        {
            GetWindow()?.SetHeaderText(title, true);
        }
    }

    /// <summary>The tags of the ticket: the report's own, then one for each reason chosen that has a tag, in the toggles' order.</summary>
    public List<string> BuildTags()
    {
        var tags = new List<string> { PlayerReportTag };
        foreach ((Toggle? toggle, string tag) in new[] { (abusiveLanguageToggle, BadLanguageTag), (spamToggle, SpamTag), (cheatingToggle, CheatingTag) })
        {
            if (toggle is { IsOn: true })
            {
                tags.Add(tag);
            }
        }

        return tags;
    }

    /// <summary>
    /// Who was reported and, for a line, its text as it was typed (not as shown) and its time in the device's words;
    /// both texts empty without a line, no uid when neither a player nor a line is known.
    /// </summary>
    public Dictionary<string, string> BuildData()
    {
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        long? uid = targetPlayer?.GetUniqueId() ?? message?.Sender;
        if (uid is { } reported)
        {
            data[ReportedPlayerIdKey] = reported.ToString(CultureInfo.InvariantCulture);
        }

        data[ReportedMessageKey] = message?.Content ?? string.Empty;
        data[ReportedMessageTimeKey] = message == null ? string.Empty : SentTimeText(message.SentTime);
        return data;
    }

    public void OnReportClick()
    {
        if (!AnyReason())
        {
            return;
        }

        List<string> tags = BuildTags();
        Dictionary<string, string> data = BuildData();
        ActivityManager.Back(false);
        WindowFactory.Instance?.GetEntry<ISupportTickets>()?.Open(tags, data, null);
    }

    protected override void Awake()
    {
        base.Awake();
        reportButton?.OnClick.AddListener(OnReportClick);
        foreach (Toggle? toggle in Toggles())
        {
            toggle?.OnValueChanged.AddListener(OnAnyToggle);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SwitchAllOff();
        SetReportButton(false);
    }

    protected override void OnDisable()
    {
        targetPlayer = null;
        message = null;
        SwitchAllOff();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        reportButton?.OnClick.RemoveListener(OnReportClick);
        foreach (Toggle? toggle in Toggles())
        {
            toggle?.OnValueChanged.RemoveListener(OnAnyToggle);
        }

        base.OnDestroy();
    }

    private static string SentTimeText(long seconds)
    {
        DateTime sent = DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
        return sent.ToString("D", CultureInfo.CurrentCulture) + " " + sent.ToString("t", CultureInfo.CurrentCulture);
    }

    private void OnAnyToggle(bool isOn)
    {
        SetReportButton(AnyReason());
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private bool AnyReason() => Toggles().Any(toggle => toggle is { IsOn: true });

    private Toggle?[] Toggles() => [abusiveLanguageToggle, spamToggle, cheatingToggle, otherToggle];

    private void SwitchAllOff()
    {
        foreach (Toggle? toggle in Toggles())
        {
            toggle?.SetIsOnWithoutNotify(false);
        }
    }

    private void SetReportButton(bool enabled)
    {
        if (reportButton != null)
        {
            ButtonUtils.ChangeButtonType(enabled ? ButtonType.Default : ButtonType.Disabled, reportButton);
        }
    }
}
