using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows of a fight: the result as the player sees it, its colour, and the line naming the other side.</summary>
public abstract class CombatNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
    /// <summary>Power lost in one defence above which the recovery offers are looked at.</summary>
    public const long RecoveryPowerLoss = 10000;

    private static readonly OncePerSession CriticalHealthAsked = new();

    protected NotificationRowObject? notificationRow;
    protected NotificationData? notificationData;

    /// <summary>Fills header, colour, body and short body from the record's outcome, then the row; a record without outcome fills nothing.</summary>
    public void HandleSettingHeaderData(NotificationRowObject row, NotificationData data, string bodyData, bool isRally, string? rallyOwnerString)
    {
        notificationRow = row;
        notificationData = data;
        (string Key, Color Colour)? result = data.combatOutcome switch
        {
            CombatOutcome.VictoryAnnihilation => ("victory_annihilation_text", ColorDefines.success80Colour),
            CombatOutcome.DefeatAnnihilation => ("annihilated_defeat_text", ColorDefines.error80Color),
            CombatOutcome.VictoryPower => ("victory_text", ColorDefines.success80Colour),
            CombatOutcome.DefeatPower => ("defeat_text", ColorDefines.error80Color),
            CombatOutcome.DrawAnnihilation or CombatOutcome.DrawPower => ("draw_text", ColorDefines.Warning70Color),
            _ => null,
        };
        if (result is not { } shown)
        {
            return;
        }

        AskAfterLostDefence(data);
        HandleSettingHeaderData(shown.Key, bodyData, shown.Colour, isRally, rallyOwnerString);
    }

    protected void HandleSettingHeaderData(string resultString, string bodyData, Color resultColor, bool isRally, string? rallyOwnerString)
    {
        if (notificationRow == null || notificationData?.notification is not { } notification)
        {
            return;
        }

        notificationData.notificationHeader = GetScriptTranslation(resultString);
        string body = GetScriptTranslation(ReturnDisplayString(notification.source, notificationData.combatOutcome, isRally) ?? string.Empty);
        notificationData.notificationBody = isRally && notification.source != NotificationSource.Attacked
            ? StringUtils.SafeFormat(body, Highlight(rallyOwnerString), Highlight(bodyData))
            : StringUtils.SafeFormat(body, Highlight(bodyData));
        notificationData.notificationBodySimple = StringUtils.SafeFormat(GetScriptTranslation(ReturnSimpleDisplayString(notification.source, isRally)), Highlight(bodyData));
        notificationRow.SetHeaderColor(resultColor);
        notificationRow.Init(notificationData);
    }

    // An unread defence lost badly asks the server for its offers: a city brought to nothing the critical-health sale,
    // a heavy loss of troops the recovery sale. Each once per notification a session, however often the row is built.
    private static void AskAfterLostDefence(NotificationData data)
    {
        if (data.notification is not CombatMarchNotification { source: NotificationSource.Attacked, NotificationDisplayRead: false } fight)
        {
            return;
        }

        if (data.combatOutcome == CombatOutcome.DefeatAnnihilation && fight.cityLifeRemaining == 0 && CriticalHealthAsked.First(fight.notification.Id))
        {
            PlayerUpdateSalesTask.CreateCriticalHealthTask().Execute();
        }
        else if (data.combatOutcome == CombatOutcome.DefeatPower && fight.defenderUnitPowerLost > RecoveryPowerLoss)
        {
            RecoverySales.HandleRecoveryConditions(fight.notification.Id, fight.defenderUnitPowerLost.Value, Player.GetCurrentPlayer()?.GetHomeCity()?.GetLevel() ?? 0);
        }
    }
}
