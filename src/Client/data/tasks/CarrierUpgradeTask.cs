/*
 * Upgrades a carrier in the local model through the carrier service and builds the command that
 * asks the server for the same upgrade. The caller passes both the carrier held and a target
 * carrier describing the result; validation looks at the target, while the change is made to the
 * held one. After the upgrade the player's counter and trial progress move by one. The premium
 * choice goes to the base class and is read back as instantUpgrade.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Raises a carrier by a level at once ("/carrier/upgrade", or "instant_upgrade" for the premium price);
/// the target carrier describes the result, and its kind becomes the carrier's when the two differ.
/// </summary>
public class CarrierUpgradeTask : UpgradeTask
{
    public const string UpgradedCounter = "carriers_upgraded";

    private readonly Carrier? carrier;
    private readonly Carrier? targetCarrier;

    public CarrierUpgradeTask(Carrier? carrier, Carrier? targetCarrier, bool usePremium)
        : base(usePremium)
    {
        this.carrier = carrier;
        this.targetCarrier = targetCarrier;
    }

    /// <summary>
    /// Without a carrier service the comparison is null against Success, which is false, so the
    /// upgrade is refused.
    /// </summary>
    public override bool Validate() =>
        carrier != null && targetCarrier != null
        && SharedPlayerUtils.GetService<ICarrierService>()?.ValidateCarrierUpgrade(targetCarrier, instantUpgrade, true) == CarrierValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Carrier;

    protected override bool StartUpgradeTask()
    {
        if (carrier == null || targetCarrier == null || SharedPlayerUtils.GetService<ICarrierService>() is not { } service)
        {
            return false;
        }

        // The mold is swapped before the service runs, so the upgrade is applied to a carrier that
        // is already of the target's kind. Equal subtypes, compared case-sensitively, keep the
        // present mold.
        if (!string.Equals(carrier.Subtype, targetCarrier.Subtype, StringComparison.Ordinal))
        {
            carrier.Mold = targetCarrier.GetMold<CarrierMold>();
        }

        service.UpgradeCarrier(carrier, instantUpgrade, ActionLocation.CarrierPanel);
        // The counter and the trial are updated only after the upgrade; with no current player
        // they are skipped and the task still succeeds.
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.AdjustCounter(UpgradedCounter, 1);
            player.AddTrialProgress(TrialSource.CarrierUpgrade, 1, null, null, null);
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Both carriers are taken as non-null here, which holds once Validate has passed. The
        // command names the held carrier by id but sends the target's subtype.
        parameters.AddParam("carrier_id", carrier!.Id);
        parameters.AddParam("carrier_subtype", targetCarrier!.Subtype);
        return new NetCommand(GetCommandString(), parameters.ToString());
    }
}
