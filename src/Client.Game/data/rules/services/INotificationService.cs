using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about shareable notifications, battle breakdown texts.</summary>
public interface INotificationService
{
    /// <summary>The text key of the title shown when a battle's breakdown cannot be shown; the caller looks it up.</summary>
    string GetBattleBreakdownUnavailableHeaderText();

    string GetBattleBreakdownUnavailableBodyText();

    /// <summary>Whether the player may share the report into the alliance's chat.</summary>
    bool IsShareable(Notification notification);
}
