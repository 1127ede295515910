/*
 * Removes the stationed units from the current player's local data in OnExecute, and builds a
 * command naming the city and the cell. The reply is not read here, so the local removal does not
 * draw on it.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Calls the player's troops stationed at a cell back ("/city/recall"); the server knows whose they are, so only the cell is sent.</summary>
public class RecallStationedUnitsTask : BaseTask
{
    public const string RecallCommand = "recall";

    private readonly City? city;
    private readonly int x;
    private readonly int y;
    /// <summary>
    /// Used only to pick the local units to remove; it is not among the command's parameters.
    /// </summary>
    private readonly long playerId;

    public RecallStationedUnitsTask(City? city, int x, int y, long playerId)
    {
        this.city = city;
        this.x = x;
        this.y = y;
        this.playerId = playerId;
    }

    public override bool Validate() => city != null;

    protected override bool OnExecute()
    {
        Player.GetCurrentPlayer()?.RemoveStationedUnits(playerId, x, y);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The null-forgiving access relies on Validate having refused a task without a city.
        parameters.AddParam("city_uid", city!.UniqueIdObject.UniqueId);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return new NetCommand(CommandInterface.City + RecallCommand, parameters.ToString());
    }
}
