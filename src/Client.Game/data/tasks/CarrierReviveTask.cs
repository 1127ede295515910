/*
 * Revives a carrier only after the server agrees: OnExecute changes nothing, and OnRequestReceived
 * takes the price, revives the carrier and raises the event in that order. The currency flag is
 * fixed at construction and steers the cost check, the payment and the command alike, so the
 * player is charged in the currency the server was told about.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Brings a knocked-out carrier back at once ("/carrier/revive", or "revive_alliance" paid in the alliance
/// currency); the price of the time left is taken when the server accepts.
/// </summary>
public class CarrierReviveTask : BaseTask
{
    public const string ReviveCommand = "revive";
    public const string ReviveAllianceCommand = "revive_alliance";

    private readonly Carrier? carrier;
    private readonly bool useAllianceCurrency;

    public CarrierReviveTask(Carrier? carrier, bool useAllianceCurrency)
    {
        this.carrier = carrier;
        this.useAllianceCurrency = useAllianceCurrency;
    }

    /// <summary>
    /// A missing service makes the comparison null == true, which is false, so the revive is
    /// refused.
    /// </summary>
    public override bool Validate() =>
        carrier != null && carrier.IsDead()
        && SharedPlayerUtils.GetService<ICarrierService>()?.ValidateReviveCosts(carrier, useAllianceCurrency) == true;

    protected override bool OnExecute() => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null || carrier == null)
        {
            return;
        }

        // The price depends on the time left, so it is taken while the carrier is still knocked
        // out; reviving first could change what there is to pay for.
        SharedPlayerUtils.GetService<ICarrierService>()?.TakeReviveCosts(carrier, useAllianceCurrency);
        SharedCarrierUtils.Revive(carrier);
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.Revived, false));
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        return new NetCommand(CommandInterface.Carrier + (useAllianceCurrency ? ReviveAllianceCommand : ReviveCommand), parameters.ToString(), true);
    }
}
