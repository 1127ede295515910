using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sends away another player's troops stationed in a city ("/city/dismiss"). The server pushes nothing to the
/// city that sent them away, so once it agrees their stacks leave the city's unit stations here too.
/// </summary>
public class DismissStationedUnitsTask : BaseTask
{
    public const string DismissCommand = "dismiss";

    private readonly City? city;
    private readonly long targetPlayerId;

    public DismissStationedUnitsTask(City? city, long targetPlayerId)
    {
        this.city = city;
        this.targetPlayerId = targetPlayerId;
    }

    public override bool Validate() => city != null;

    protected override bool OnExecute() => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        foreach (Structure station in city!.GetStructures().Where(structure => structure.IsUnitStation()))
        {
            station.RemoveUnits(station.Units.Where(unit => unit.Owner == targetPlayerId).ToList());
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        CityUid.Add(parameters, city!);
        parameters.AddParam("target_uid", targetPlayerId);
        return CityUid.Hold(new NetCommand(CommandInterface.City + DismissCommand, parameters.ToString(), true), city!);
    }
}
