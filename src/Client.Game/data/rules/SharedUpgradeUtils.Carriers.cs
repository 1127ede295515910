using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

// Carriers go up a level or a rank at once: no timer, only costs, power and the reward.
public static partial class SharedUpgradeUtils
{
    /// <summary>Pays for and takes the carrier's next level; the player's own record of the carrier follows.</summary>
    public static List<Cost> UpgradeCarrier(Carrier carrier, bool usePremium, ActionLocation location)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        var costs = DeductCosts(carrier, usePremium, ActionType.Upgrade, location, false);
        carrier.LevelUp(usePremium);
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierUpgradeEventArgs(carrier, CarrierEventType.UpgradeCompleted, carrier.Level, costs));

        var player = ModelSession.GetCurrentPlayer();
        long gain = GetPowerGainForLevel(carrier, carrier.Level);
        if (player?.GetCarrier(carrier.Id) is { } own && !ReferenceEquals(own, carrier))
        {
            own.Level = carrier.Level;
        }

        player?.AddPower(gain, true, PowerChangeSource.CarrierUpgrade);
        SharedPlayerUtils.GetPlayerController()?.GrantLevelReward(carrier);
        return costs;
    }

    /// <summary>Raises the carrier's rank and pays what the new rank costs.</summary>
    public static List<Cost> RankUpCarrier(Carrier carrier, ActionLocation location)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        carrier.RankUp();
        var player = ModelSession.GetCurrentPlayer();
        var costs = player == null ? [] : DeductCosts(player, carrier.GetCurrentRank()?.GetUpgradeCosts(), ActionType.Upgrade, location, carrier, 1);
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierUpgradeEventArgs(carrier, CarrierEventType.RankUpCompleted, carrier.Rank, costs));

        long gain = GetPowerGainForCarrierRank(carrier, carrier.Rank);
        if (player?.GetCarrier(carrier.Id) is { } own && !ReferenceEquals(own, carrier))
        {
            own.Rank = carrier.Rank;
        }

        player?.AddPower(gain, true, PowerChangeSource.CarrierUpgrade);
        SharedPlayerUtils.GetPlayerController()?.GrantCarrierRankReward(carrier);
        return costs;
    }

    /// <summary>What reaching that rank adds to the power: its power less the rank before, never below 0.</summary>
    public static long GetPowerGainForCarrierRank(Carrier carrier, int rank)
    {
        if (carrier.GetRankAt(rank) is not { } reached)
        {
            return 0;
        }

        long before = rank > 0 ? carrier.GetRankAt(rank - 1)?.Power ?? 0 : 0;
        return Math.Max(reached.Power - before, 0);
    }
}
