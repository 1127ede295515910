using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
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
/// the target carrier describes the result, and its kind becomes the carrier's when the two differ. The level-up's
/// event goes out at once; the server's acceptance follows as its own event, and a refusal takes the level, its price,
/// its power and the kind back.
/// </summary>
public class CarrierUpgradeTask : UpgradeTask
{
    public const string UpgradedCounter = "carriers_upgraded";

    private readonly Carrier? carrier;
    private readonly Carrier? targetCarrier;
    private TransactionSet? payment;
    private CarrierMold? moldBefore;
    private long powerGained;

    public CarrierUpgradeTask(Carrier? carrier, Carrier? targetCarrier, bool usePremium)
        : base(usePremium)
    {
        this.carrier = carrier;
        this.targetCarrier = targetCarrier;
    }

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

        Player? player = Player.GetCurrentPlayer();
        if (player != null)
        {
            payment = new TransactionSet();
            payment.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        }

        if (!string.Equals(carrier.Subtype, targetCarrier.Subtype, StringComparison.Ordinal))
        {
            moldBefore = carrier.GetMold<CarrierMold>();
            carrier.Mold = targetCarrier.GetMold<CarrierMold>();
        }

        service.UpgradeCarrier(carrier, instantUpgrade, ActionLocation.CarrierPanel);
        powerGained = SharedUpgradeUtils.GetPowerGainForLevel(carrier, carrier.Level);
        payment?.StoreChanges();
        if (player != null)
        {
            player.AdjustCounter(UpgradedCounter, 1);
            player.AddTrialProgress(TrialSource.CarrierUpgrade, 1, null, null, null);
        }

        return true;
    }

    // What waits for the level to be kept (a tutorial step) waits for this, not for the level-up shown at once.
    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (carrier != null)
        {
            ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.UpgradeAccepted, false));
        }
    }

    // The design kept the level after a refusal until the server's next update, but the server pushes no carrier
    // updates: the carrier stayed a level up, its experience spent, until the next login.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (carrier == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        payment?.Revert();
        carrier.Level--;
        if (player.GetCarrier(carrier.Id) is { } own && !ReferenceEquals(own, carrier))
        {
            own.Level = carrier.Level;
        }

        if (moldBefore != null)
        {
            carrier.Mold = moldBefore;
        }

        player.SubtractPower(powerGained, PowerChangeSource.CarrierUpgrade);
        player.AdjustCounter(UpgradedCounter, -1);

        // No event type says a level was lost; an experience change redraws the carrier's views without a level-up's effect.
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.XPChanged, false));

        // What waits for the level to be kept (a tutorial step) learns that it was not, so the player can try again.
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.UpgradeRefused, false));
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        parameters.AddParam("carrier_subtype", targetCarrier!.Subtype);
        // A refusal is the task's to take back, not a reason to reload the session.
        return new NetCommand(GetCommandString(), parameters.ToString(), true);
    }
}
