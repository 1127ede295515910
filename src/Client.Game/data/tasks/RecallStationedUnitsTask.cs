using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Calls the player's troops stationed at a cell back ("/city/recall"); the server knows whose they are, so only
/// the cell is sent. Their records leave at once and come back when the server refuses, so a refused recall
/// does not hide troops that are still stationed.
/// </summary>
public class RecallStationedUnitsTask : BaseTask
{
    public const string RecallCommand = "recall";

    private readonly City? city;
    private readonly int x;
    private readonly int y;
    private readonly long playerId;
    private List<StationedUnits> removed = [];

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
        if (Player.GetCurrentPlayer() is { } player)
        {
            removed = player.GetStationedUnits().FindAll(station => station.PlayerUid == playerId && station.X == x && station.Y == y);
            player.RemoveStationedUnits(playerId, x, y);
        }

        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            removed.ForEach(player.AddStationedUnits);
        }

        removed = [];
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city!.UniqueIdObject.UniqueId);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return new NetCommand(CommandInterface.City + RecallCommand, parameters.ToString());
    }
}
