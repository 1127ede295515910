/*
 * Asks for the current player's cities with the load verb and moves local unit quantities to the
 * server's. OnRequestReceived walks the cities of the reply, first the units standing in each city
 * and then those inside its structures, and hands each local and server pair to Correct. Correct
 * changes the quantity and counts the change in Corrected. One event follows the whole walk if
 * that count is above zero.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Re-reads the unit counts of the player's cities and takes the server's count where the local one is off
/// by a little; a larger difference is left for the next reload.
/// </summary>
public class PlayerRefreshUnitsTask : BaseTask
{
    /// <summary>The largest difference between a local and a server count that is corrected.</summary>
    public const int rangeThreshold = 10;

    /// <summary>How many counts the last reply corrected.</summary>
    public int Corrected { get; private set; }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "cities");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        // Reset before the early return, so a reply without readable cities leaves 0 and not the
        // count of an earlier reply.
        Corrected = 0;
        CityMold?[]? cities = PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData))?.cities;
        if (player == null || cities == null)
        {
            return;
        }

        foreach (CityMold? document in cities)
        {
            // Cities are matched by uid; one that the player does not hold locally is skipped, not
            // created.
            if (document == null || player.GetCity(document.uid) is not { } city)
            {
                continue;
            }

            foreach (UnitMold? unit in document.units ?? [])
            {
                Correct(city.GetUnit(unit?.subtype), unit, " in city: " + city.Subtype);
            }

            foreach (StructureMold? structure in document.structures ?? [])
            {
                if (structure?.units is not { Length: > 0 } units || city.GetStructureByUid(structure.uid) is not { } local)
                {
                    continue;
                }

                foreach (UnitMold? unit in units)
                {
                    // Units in a structure are matched by exact subtype; without a match, held is
                    // null and Correct ignores the pair.
                    Unit? held = local.Units.FirstOrDefault(u => string.Equals(u.Subtype, unit?.subtype, StringComparison.Ordinal));
                    Correct(held, unit, " in city: " + city.Subtype + " - " + local.Subtype);
                }
            }
        }

        if (Corrected > 0)
        {
            ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new UnitEventArgs(UnitEventType.UnitsCorrected));
        }
    }

    private void Correct(Unit? local, UnitMold? server, string where)
    {
        // A troop known to one side only is neither added nor removed. With the threshold of 10, a
        // local 50 against a server 60 becomes 60, while 50 against 61 stays 50.
        if (local == null || server == null || local.Quantity == server.quantity || Math.Abs(local.Quantity - server.quantity) > rangeThreshold)
        {
            return;
        }

        // Logged before the assignment, because the message needs the old quantity.
        FrameworkLogger.Error("Unit corrected: " + local.Quantity.ToString(CultureInfo.InvariantCulture) + " > "
            + server.quantity.ToString(CultureInfo.InvariantCulture) + where);
        local.Quantity = server.quantity;
        Corrected++;
    }
}
