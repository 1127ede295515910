/*
 * Moves a currency from the player to the alliance locally, then reports the donation to the
 * server. Validate checks the player's balance, the alliance's cap and the smallest donation.
 * OnExecute debits the player, credits the alliance and raises the donated counter, all by the
 * same quantity.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives a currency to the alliance ("/alliance/donate"), at least "alliance_donate_min", the alliance then
/// holding no more than "alliance_currency_cap" (without a cap nothing can be given). Taken at once.
/// </summary>
public class AllianceDonateTask : BaseTask
{
    public const string Verb = "donate";
    public const string DonatedCounter = "alliance_currency_donated";

    private readonly string? currencyType;
    private readonly int quantity;

    public AllianceDonateTask(string? currencyType, int quantity)
    {
        this.currencyType = currencyType;
        this.quantity = quantity;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.CurrencySet.Quantity(currencyType) < quantity || !player.HasAlliance()
            || AllianceTaskModel.PlayerAlliance(player) is not { } alliance)
        {
            return false;
        }

        // Both limits fall back to -1. A missing cap therefore refuses any donation that would
        // leave the alliance with 0 or more, while a missing minimum holds back no positive
        // quantity.
        long cap = SharedPlayerUtils.Read(config => config.GetLong("alliance_currency_cap", -1), -1, -1);
        long minimum = SharedPlayerUtils.Read(config => config.GetLong("alliance_donate_min", -1), -1, -1);
        // The cap applies to the total after the donation and is inclusive: with a cap of 1000 and
        // 900 held, 100 passes and 101 is refused.
        return alliance.GetCurrencySet().Quantity(currencyType) + quantity <= cap && quantity >= minimum;
    }

    protected override bool OnExecute()
    {
        // Relies on Validate for a current player and a sufficient balance; neither is checked
        // again here.
        Player player = Player.GetCurrentPlayer()!;
        player.CurrencySet.Subtract(currencyType, quantity);
        AllianceTaskModel.PlayerAlliance(player)?.AddCurrency(currencyType, quantity);
        player.AdjustCounter(DonatedCounter, quantity);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("currency_subtype", currencyType);
        parameters.AddParam("quantity", quantity);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }
}
