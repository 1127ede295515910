/*
 * Assigns a defender locally at once, then raises the event when the reply arrives. The link is
 * stored on the city as a carrier id, so moving a carrier means clearing one city and writing to
 * another.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Sets a free carrier to defend a city ("/player/set_city_carrier"); the city it guarded before is left without one.</summary>
public class CarrierSetCityTask : BaseTask
{
    private readonly Carrier? carrier;
    private readonly City? city;

    public CarrierSetCityTask(Carrier? carrier, City? city)
    {
        this.carrier = carrier;
        this.city = city;
    }

    /// <summary>
    /// A carrier already guarding this city is refused, since the request would change nothing; the
    /// null checks here are what the later methods rely on.
    /// </summary>
    public override bool Validate() =>
        carrier != null && city != null && Player.GetCurrentPlayer() is { } player
        && city.CarrierId != carrier.Id && SharedCarrierUtils.IsCarrierAvailable(player, carrier);

    protected override bool OnExecute()
    {
        // The old post is cleared before the new one is written; in the other order the clearing
        // could also hit the new assignment.
        SharedCarrierUtils.UnsetCityCarrier(carrier!);
        city!.CarrierId = carrier!.Id;
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierCityEventArgs(carrier!, city!, CarrierEventType.CitySet));

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        parameters.AddParam("city_uid", city!.GetUniqueId());
        return new NetCommand(CommandInterface.Player + "set_city_carrier", parameters.ToString());
    }
}
