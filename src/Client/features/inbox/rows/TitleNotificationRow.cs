/*
 * Gives the granted and revoked title rows one shared way to fill themselves: each passes its
 * subtype and text keys, and Populate does the rest.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A realm title given or taken away, named by its document.</summary>
public abstract class TitleNotificationRow<T> : MiscNotificationRow<IPanelContext, T>
    where T : MiscNotification
{
    protected void Populate(T notification, NotificationRowObject notificationRow, string? titleSubtype, string title, string info, string infoSimple)
    {
        ArgumentNullException.ThrowIfNull(notificationRow);
        // A null subtype or an unnamed title gives an empty string, so both texts are still
        // formatted.
        string name = (titleSubtype == null ? null : LanguageContextHelper.GetTitleFromMold(titleSubtype)) ?? string.Empty;
        notificationRow.Init(Record(notification, GetScriptTranslation(title), Format(info, name), Format(infoSimple, name)));
    }
}
