/*
 * Moves one or more pieces of a single decoration subtype within a city, keeping the city's
 * coordinate record and the pieces' own positions in step. The constructors all lead to the
 * private one, which checks that pieces, origins and targets have equal lengths, because index i
 * means the same piece in all three. Validate checks each move, OnExecute applies them, and
 * OnRequestFailed runs the same steps with origins and targets exchanged.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Moves pieces of one decoration ("/city/move_vanity"). Every origin is cleared before any target is
/// filled, so two pieces of one move may exchange cells.
/// </summary>
public class MoveVanityStructureTask : BaseTask
{
    public const string demolishTaskCommand = "move_vanity";

    private readonly City? city;
    private readonly List<IPositionalStructure> vanityStructures;
    private readonly string? vanitySubtype;
    private readonly GridCell[] origins;
    private readonly GridCell[] targets;

    public MoveVanityStructureTask(VanityStructureInstance vanityStructureInstance, GridCell origin, GridCell target)
        : this(Player.GetCurrentHome(), vanityStructureInstance, origin, target)
    {
    }

    public MoveVanityStructureTask(City? city, VanityStructureInstance vanityStructureInstance, GridCell origin, GridCell target)
        : this(city, [vanityStructureInstance], [origin], [target], vanityStructureInstance.GetSubtype())
    {
    }

    /// <summary>
    /// The subtype is taken from the first piece and stands for the whole list. An empty list, or a
    /// first piece that is no VanityStructureInstance, leaves it null, and Validate then returns
    /// false.
    /// </summary>
    public MoveVanityStructureTask(City? city, List<IPositionalStructure> vanityStructures, GridCell[] origins, GridCell[] targets)
        : this(city, vanityStructures, origins, targets, (vanityStructures.FirstOrDefault() as VanityStructureInstance)?.GetSubtype())
    {
    }

    private MoveVanityStructureTask(City? city, List<IPositionalStructure> vanityStructures, GridCell[] origins, GridCell[] targets, string? vanitySubtype)
    {
        if (origins.Length != targets.Length || origins.Length != vanityStructures.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(origins), "Position array length mismatch");
        }

        this.city = city;
        this.vanityStructures = vanityStructures;
        this.origins = origins;
        this.targets = targets;
        this.vanitySubtype = vanitySubtype;
    }

    // The moving pieces never block one another's new cells, so two of them may exchange places.
    public override bool Validate()
    {
        if (city == null || vanitySubtype == null || origins.Length == 0)
        {
            return false;
        }

        for (int i = 0; i < origins.Length; i++)
        {
            // The whole list of moving pieces goes into each check, and one failed move refuses
            // them all, so a group is not moved in part.
            if (city.GetVanityStructure(vanitySubtype) == null
                || SharedStructureUtils.ValidateMoveStructure(city, vanitySubtype, targets[i].x, targets[i].y, origins[i].x, origins[i].y, vanityStructures)
                    != StructureValidationResult.Success)
            {
                return false;
            }
        }

        return true;
    }

    protected override bool OnExecute()
    {
        VanityStructure? vanity = city?.GetVanityStructure(vanitySubtype);
        if (vanity == null)
        {
            return false;
        }

        // Clearing and filling must stay separate loops. If pieces at (1,1) and (2,2) exchange
        // cells one at a time, the first fills (2,2) and the second then clears (2,2) as its
        // origin, which wipes out the cell just filled.
        foreach (GridCell origin in origins)
        {
            vanity.RemoveCoordinate(origin.x, origin.y);
        }

        for (int i = 0; i < targets.Length; i++)
        {
            vanity.AppendCoordinates(targets[i]);
            vanityStructures[i].SetPosition(targets[i].x, targets[i].y);
            // Raised inside the loop, so a listener called for the first piece finds the later
            // ones already cleared from their old cells but not yet recorded at their new ones.
            ModelSession.GetPlayerEvents()?.InvokeVanityStructureEvent(
                new VanityStructureEventArgs(vanity, VanityStructureEventType.Moved, targets[i].x, targets[i].y, origins[i].x, origins[i].y));
        }

        return true;
    }

    // A refusal that is not a desynchronisation moves every piece back to its origin, and says so again, so that
    // the city shows them on their old tiles.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // After a desynchronisation, or when the city no longer has this decoration, nothing is
        // moved back.
        if (request.IsDesynced || city?.GetVanityStructure(vanitySubtype) is not { } vanity)
        {
            return;
        }

        // The undo keeps the same order, with every target cleared before any origin is filled, so
        // an exchange can be reversed too.
        foreach (GridCell target in targets)
        {
            vanity.RemoveCoordinate(target.x, target.y);
        }

        for (int i = 0; i < origins.Length; i++)
        {
            vanity.AppendCoordinates(origins[i]);
            vanityStructures[i].SetPosition(origins[i].x, origins[i].y);
            // Old and new cells trade places in the event, which makes the return look like an
            // ordinary move from target to origin.
            ModelSession.GetPlayerEvents()?.InvokeVanityStructureEvent(
                new VanityStructureEventArgs(vanity, VanityStructureEventType.Moved, origins[i].x, origins[i].y, targets[i].x, targets[i].y));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("vanity_structure_subtype", vanitySubtype);
        // A move is sent as a demolition at the origin and a build at the target. The four arrays
        // are matched by position, so each pass adds one entry to each of them.
        for (int i = 0; i < origins.Length; i++)
        {
            parameters.AddParam("demolish_x[]", origins[i].x);
            parameters.AddParam("demolish_y[]", origins[i].y);
            parameters.AddParam("build_x[]", targets[i].x);
            parameters.AddParam("build_y[]", targets[i].y);
        }

        return new NetCommand(CommandInterface.City + demolishTaskCommand, parameters.ToString());
    }
}
