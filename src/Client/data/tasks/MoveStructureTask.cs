/*
 * Moves a structure to a new cell in the local model, tells listeners about it, and builds the
 * command with the same coordinates for the server. Validate turns down unmovable structures and
 * any cell the shared placement rules reject; OnExecute relies on that and sets the position
 * without checking again.
 */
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

    public MoveStructureTask(Structure structure, int x, int y)
    {
        this.structure = structure;
        // The city is taken from the structure at construction, and the placement check later uses
        // this one.
        city = structure.City;
        this.x = x;
        this.y = y;
    }

    // A structure the game fixes in place never moves, whatever room there is.
    public override bool Validate() =>
        !structure.Unmovable && SharedStructureUtils.ValidateMoveStructure(city, structure, x, y, null) == StructureValidationResult.Success;

    protected override bool OnExecute()
    {
        // The position is set before the event is raised, so listeners that read the structure
        // already find it on the new cell.
        structure.SetPosition(x, y);
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureMoved));
        return true;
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
