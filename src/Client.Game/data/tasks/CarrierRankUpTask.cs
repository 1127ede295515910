/*
 * Sends a rank-up request and changes nothing until the server accepts it. OnExecute merely lets
 * the command go out, and OnRequestReceived has the carrier service apply the rank, then advances
 * the player's counter and trial progress. A refusal therefore leaves nothing to undo.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Raises a carrier's rank ("/carrier/rank_up"); the rank, its costs and its reward follow the server's acceptance.</summary>
public class CarrierRankUpTask : BaseTask
{
    public const string RankedUpCounter = "carriers_ranked_up";

    private readonly Carrier? carrier;

    public CarrierRankUpTask(Carrier? carrier)
    {
        this.carrier = carrier;
    }

    public override bool Validate() => carrier != null && SharedCarrierUtils.ValidateCarrierRankUp(carrier) == CarrierValidationResult.Success;

    protected override bool OnExecute() => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (carrier == null)
        {
            return;
        }

        SharedPlayerUtils.GetService<ICarrierService>()?.RankUpCarrier(carrier, ActionLocation.CarrierPanel);
        // The rank-up has already been applied at this point; a missing player only skips the
        // counter, the trial progress and the log.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.AdjustCounter(RankedUpCounter, 1);
        player.AddTrialProgress(TrialSource.CarrierUpgrade, 1, null, null, null);
        // Logs how many of each cost item the player holds after the rank-up, using the costs of
        // the rank the carrier has now. A missing rank gives an empty list.
        foreach (var cost in carrier.GetCurrentRank()?.GetUpgradeCosts() ?? [])
        {
            FrameworkLogger.Message(cost.TargetSubtype + " : " + player.Inventory.Quantity(cost.TargetSubtype));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        return new NetCommand(CommandInterface.Carrier + "rank_up", parameters.ToString());
    }
}
