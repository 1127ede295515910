using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>Purchases the store completed: their reward waits on a notification until the player collects it.</summary>
public sealed partial class LocalGameServer
{
    /// <summary>The reward source of a purchase, as the client numbers reward sources.</summary>
    public const int PurchaseRewardSource = PurchaseRules.PurchaseRewardSource;

    /// <summary>
    /// Records a purchase of <paramref name="purchaseSubtype"/> for the player: a "misc" notification of the
    /// source "purchase" holding <paramref name="reward"/> joins the player's copy and is pushed to the player's
    /// open connections. Answers the notification's id.
    /// </summary>
    internal async Task<long> PushPurchaseAsync(long playerUid, string purchaseSubtype, JsonObject reward)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        long id = 0;
        JsonObject record = [];
        World.Update(player, state =>
        {
            record = PurchaseRules.AddPurchaseNotification(state, UnixNow, purchaseSubtype, reward);
            id = CityModel.Long(record, "id");
        });
        JsonObject pushed = MakeEvent(PurchaseRules.NotificationEvent, new JsonObject { ["notification"] = record }, key: null, acknowledge: true);
        await PushToPlayerAsync(playerUid, [pushed]);

        return id;
    }
}
