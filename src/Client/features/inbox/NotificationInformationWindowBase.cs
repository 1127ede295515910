using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The base of the inbox's detail windows: each shows the record of the row selected in its tab, with the header, the
/// full text and the time the base fills, then its own blocks.
/// </summary>
public abstract class NotificationInformationWindowBase : ZorvikContentSubComponent
{
    public TextGraphic? informationHeaderText;
    public TextGraphic? informationText;
    public TextGraphic? timestampText;

    protected NotificationRowObject? row;
    protected NotificationData? notificationData;
    protected BaseNotification? notification;
    protected News? news;

    /// <summary>Shows the row's record; none empties the window.</summary>
    public virtual void SetNotification(NotificationRowObject? notificationRow)
    {
        row = notificationRow;
        notificationData = notificationRow?.GetNotificationData();
        notification = notificationData?.notification;
        news = notificationData?.news;
        if (notificationData != null)
        {
            SetInfo(notificationData.notificationHeader, notificationData.notificationBody);
            WriteText(timestampText, notificationData.notificationTimestamp ?? ReorderTimeText(SentTimeText()));
        }

        Refresh(notificationData);
    }

    public NotificationRowObject? GetRow() => row;

    /// <summary>Each present text field takes its text, the empty text for none.</summary>
    public void SetInfo(string? header, string? info)
    {
        WriteText(informationHeaderText, header);
        WriteText(informationText, info);
    }

    /// <summary>
    /// The date put before the time however the language orders them: the tokens holding "/" go in front of what was
    /// built, the others after a blank, so "10:30 PM 12/01/2026" reads "12/01/2026 10:30 PM".
    /// </summary>
    public static string ReorderTimeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string built = string.Empty;
        foreach (string token in text.Split(' '))
        {
            built = token.Contains('/', StringComparison.Ordinal) ? token + built : built + " " + token;
        }

        return built;
    }

    protected abstract void Refresh(NotificationData? data);

    /// <summary>A place written "label: value" shown as its label, with the separator, beside its value; none hides the area.</summary>
    protected static void ShowPlace(string? place, SceneObject? area, TextGraphic? label, TextGraphic? value)
    {
        const string Separator = ": ";
        int split = place?.IndexOf(Separator, StringComparison.Ordinal) ?? -1;
        area?.SetActive(split >= 0);
        if (split >= 0)
        {
            // The space after the colon is a no-break one: a line's trailing space takes no width, and the figure
            // beside the label would stand against its colon.
            WriteText(label, place![..split] + SharedFormatUtils.WithoutBreaks(": "));
            WriteText(value, place[(split + Separator.Length)..]);
        }
    }

    protected static void WriteText(TextGraphic? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    private string SentTimeText()
    {
        long? time = notification?.notification.GetSentTime() ?? news?.StartTime;
        return time is { } sent ? TimeUtils.LongDateTimeDisplay(sent, UILanguageUtils.TryGetCurrentLanguage()) : string.Empty;
    }
}
