using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Brings the player's hero out of the hospital at once ("/hero/revive" for the premium currency,
/// "revive_alliance" for the alliance currency), for the price of the time it still has to lie there.
/// </summary>
public class HeroReviveTask : BaseTask
{
    public const string shardTaskCommand = "revive";
    public const string allianceTaskCommand = "revive_alliance";

    private readonly Hero? hero;
    private readonly string? requiredCurrencySubtype;
    private readonly long heroReturnTime;
    private long price;

    public HeroReviveTask(Hero? hero, string? requiredCurrencySubtype)
    {
        this.hero = hero;
        this.requiredCurrencySubtype = requiredCurrencySubtype;
        heroReturnTime = hero?.ReturnTime ?? 0;
    }

    /// <summary>The hero's return time when the task was made.</summary>
    public long HeroReturnTime => heroReturnTime;

    /// <summary>What the revive costs, worked out by the last validation.</summary>
    public long Price => price;

    // The price is worked out here, from the time left now: a task made earlier and run later would charge
    // for time that has already passed, or for a negative time once the hero is back.
    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || hero == null)
        {
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        if (hero.ReturnTime <= 0 || hero.ReturnTime < now)
        {
            return false;
        }

        if (player.GetHome()?.GetHospitalContainingHero() == null)
        {
            FrameworkLogger.Error("Unable to revive because hero is not in hospital");
            return false;
        }

        if (SharedPlayerUtils.GetService<ICostService>() is not { } costs)
        {
            return false;
        }

        long seconds = hero.ReturnTime - now;
        if (string.Equals(requiredCurrencySubtype, costs.GetPremiumCurrencySubtype(), StringComparison.Ordinal))
        {
            price = SharedCostUtils.GetTimeCost(seconds, false);
        }
        else if (requiredCurrencySubtype != null && string.Equals(requiredCurrencySubtype, costs.GetAllianceCurrencySubtype(), StringComparison.Ordinal))
        {
            price = SharedCostUtils.GetReviveCost(seconds);
        }
        else
        {
            return false;
        }

        return player.CurrencySet.CanSubtract(requiredCurrencySubtype, price);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.CurrencySet.Subtract(requiredCurrencySubtype, price);
        }

        SharedHeroUtils.Revive();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        bool premium = SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs
            && string.Equals(requiredCurrencySubtype, costs.GetPremiumCurrencySubtype(), StringComparison.Ordinal);
        return HeroUid.Command(premium ? shardTaskCommand : allianceTaskCommand, hero!);
    }
}
