/*
 * Checks a returning march against its report, one reported stack at a time. HandleReturn calls it
 * before completing the march, and only when validation is allowed. The check runs one way: a unit
 * or currency the march holds but the report leaves out is not noticed.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

public partial class MarchNotificationProcessor
{
    /// <summary>Logs where a returning march differs from what the server says it brings home; changes nothing.</summary>
    public static void ValidateMarchContentsFromNotification(March march, MarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(march);
        ArgumentNullException.ThrowIfNull(notification);
        bool rally = march.Intent == MarchIntent.Rally;
        string prefix = rally ? "Unit Group quantity " : "Unit quantity ";
        // A rally march keeps its units in groups per player, so only the current player's group
        // is compared. With no player or no group, each reported unit logs as a mismatch.
        var group = rally && Player.GetCurrentPlayer() is { } player ? march.GetUnitGroup(player.GetUniqueId()) : null;
        foreach (var unit in notification.units ?? [])
        {
            long? quantity = rally
                ? group?.GetUnits().Find(u => u.Subtype == unit.Subtype)?.Quantity
                : march.GetUnits().Find(u => u.Subtype == unit.Subtype)?.Quantity;
            Compare(prefix, unit.Subtype, quantity, unit.Quantity);
        }

        foreach (var currency in notification.currencies ?? [])
        {
            long? quantity = march.GetCurrencies().Find(c => c.Subtype == currency.Subtype)?.Quantity;
            Compare("Currency quantity ", currency.Subtype, quantity, currency.Quantity);
        }
    }

    private static void Compare(string prefix, string? subtype, long? local, long reported)
    {
        // A missing stack is null, which differs even from a reported 0; the log then shows 0 on
        // both sides.
        if (local != reported)
        {
            LogUtils.LogError(prefix + subtype + " is not the same, march: " + (local ?? 0) + " notification: " + reported);
        }
    }
}
