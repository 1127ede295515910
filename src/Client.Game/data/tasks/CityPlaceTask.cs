/*
 * Asks for the first placement of the home city and applies the server's choice to the player.
 * Validate admits only a player with a home and no realm uid; the reply sets that uid, so the same
 * check then refuses a second placement. The reply handler works from private locations through
 * cell and shield to the realm, then announces the placement and runs PlayerReloadChallengesTask.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Puts a new player's home city into a realm ("/city/place"). The server chooses the realm and the cell; the
/// reply gives the player its realm uid, which releases every command waiting for it.
/// </summary>
public class CityPlaceTask : BaseTask
{
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && !player.RealmUidObject.HasUniqueId && player.GetHome() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
        return new NetCommand(CommandInterface.City + "place", parameters.ToString(), true);
    }

    // A refused placement leaves the player where it was; the next try asks again.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || request.JsonData.Get("data") is not JsonObject data)
        {
            return;
        }

        // Applied before the realm uid is checked, so the locations are kept even if the reply
        // fails that check.
        if (data["private_locations"] is { } locations && this.GetList<PrivateLocation, PrivateLocationMold>(locations) is { } list)
        {
            player.SetPrivateLocations(list);
        }

        long realmUid = data.Get("realm_uid").GetLong(false);
        if (realmUid < 0)
        {
            FrameworkLogger.Error("Failed to receive realm event");
            return;
        }

        if (player.GetHome() is not { } home)
        {
            return;
        }

        home.X = data.Get("x").GetInt(false);
        home.Y = data.Get("y").GetInt(false);
        long shieldUntil = data.Get("shield_until_ts").GetLong(false);
        // Only a later expiry is taken, so the reply cannot shorten a shield: with an expiry of
        // 500, a reply of 400 changes nothing and 600 moves it to 600.
        if (shieldUntil > 0 && shieldUntil > home.ShieldExpireTime)
        {
            // Read before the expiry changes, because the event must tell a fresh shield (Add)
            // from a lengthened one (AddDuration).
            bool shielded = home.HasShield();
            home.ShieldExpireTime = shieldUntil;
            ModelSession.GetPlayerEvents()?.InvokeCityBuffEvent(new CityBuffEventArgs(home, CityBuffType.Shield, shielded ? CityBuffEventType.AddDuration : CityBuffEventType.Add));
        }

        // Kept before HomeRealm is overwritten: the event's last argument is true when the old
        // value was below 1, such as 0, and false from 1 up.
        long previousHomeRealm = player.HomeRealm;
        player.HomeRealm = realmUid;
        // Set before the event and the challenge reload, so both run with the new realm in place.
        player.SetRealmUid(realmUid);
        player.UpdateCachedRealms();
        ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(home, CityEventType.CityPlacedInRealm, previousHomeRealm < 1));
        new PlayerReloadChallengesTask().Execute();
    }
}
