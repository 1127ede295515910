using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Moves a structure to another cell of its city ("/structure/move").</summary>
public class MoveStructureTask : BaseTask
{
    public const string moveCommand = "move";

    private readonly City? city;
    private readonly Structure structure;
    private readonly int x;
    private readonly int y;
    private readonly int originX;
    private readonly int originY;

    public MoveStructureTask(Structure structure, int x, int y)
    {
        this.structure = structure;
        city = structure.City;
        this.x = x;
        this.y = y;
        originX = structure.X;
        originY = structure.Y;
    }

    // A structure the game fixes in place never moves, whatever room there is.
    public override bool Validate() =>
        !structure.Unmovable && SharedStructureUtils.ValidateMoveStructure(city, structure, x, y, null) == StructureValidationResult.Success;

    protected override bool OnExecute()
    {
        structure.SetPosition(x, y);
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureMoved));
        return true;
    }

    // A refusal that is not a desynchronisation puts the structure back where it stood, and says so again, so that
    // the city shows it on its old tile rather than where the server would not have it.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced)
        {
            return;
        }

        structure.SetPosition(originX, originY);
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureMoved));
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + moveCommand, parameters.ToString()), structure);
    }
}
