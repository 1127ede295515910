using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Joins the player to every running battle pass it has not fully joined ("/player/join_active_battle_passes").</summary>
public class JoinActiveBattlePassesTask : BaseTask
{
    public const string taskCommand = "join_active_battle_passes";

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        return (player.GetActiveBattlePasses() ?? []).Exists(pass => pass != null && !IsFullyJoined(player, pass));
    }

    protected override bool OnExecute()
    {
        if (ModelSession.GetPlayerEvents() is not { } events)
        {
            return false;
        }

        events.InvokeBattlePassEvent(new BattlePassEventArgs(BattlePassEventType.Reloaded));
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + taskCommand, string.Empty);

    // Joined: the first two offers of the pass each have a sale still running, and the player has progress in it.
    private static bool IsFullyJoined(Player player, BattlePass pass)
    {
        var purchases = pass.GetPurchases();
        if (purchases.Count < 2)
        {
            return false;
        }

        for (int i = 0; i < 2; i++)
        {
            var sales = player.GetSalesByPurchaseSubtype(purchases[i].Subtype);
            if (sales.Count == 0 || sales[0].IsExpired(false))
            {
                return false;
            }
        }

        return BattlePassTiers.FindContrib(player, pass.Uid) != null;
    }
}
