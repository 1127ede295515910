/*
 * Clears a city's defender locally at once and reports the recall when the reply arrives. The
 * carrier's id passes from OnExecute to OnRequestReceived through a field, because the city no
 * longer holds it by then.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Calls the defending carrier away from a city ("/player/remove_city_carrier").</summary>
public class CarrierRemoveCityTask : BaseTask
{
    private readonly City? city;
    private long carrierId;

    public CarrierRemoveCityTask(City? city)
    {
        this.city = city;
    }

    public override bool Validate() => city != null && Player.GetCurrentPlayer() != null;

    protected override bool OnExecute()
    {
        // Saved before the reset: with defender 42, the field keeps 42 while the city goes to 0,
        // and the reply looks up 42.
        carrierId = city!.CarrierId;
        city.CarrierId = 0;
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // An id that matches none of the player's carriers raises no event.
        if (Player.GetCurrentPlayer()?.GetCarrier(carrierId) is { } carrier)
        {
            ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierCityEventArgs(carrier, city!, CarrierEventType.CityRecalled));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city!.GetUniqueId());
        return new NetCommand(CommandInterface.Player + "remove_city_carrier", parameters.ToString());
    }
}
