/*
 * Removes one or more placed pieces of a single vanity subtype from a city, locally first and then
 * by command. The constructors all lead to the one taking an array of cells, and the instance
 * overload uses the current home as its city. Validate checks the cells before OnExecute removes
 * them one by one with an event for each, and CreateNetCommand sends the same cells.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes pieces of a decoration away ("/city/demolish_vanity").</summary>
public class DemolishVanityStructureTask : BaseTask
{
    public const string taskCommand = "demolish_vanity";

    private readonly City? city;
    private readonly string? vanityStructureSubtype;
    private readonly GridCell[] coordinates;

    public DemolishVanityStructureTask(VanityStructureInstance vanityStructureInstance)
        : this(Player.GetCurrentHome(), vanityStructureInstance.GetSubtype(), vanityStructureInstance.GetPosition())
    {
    }

    public DemolishVanityStructureTask(City? city, VanityStructure vanityStructure, GridCell cell)
        : this(city, vanityStructure.Subtype, cell)
    {
    }

    public DemolishVanityStructureTask(City? city, string? vanityStructureSubtype, GridCell cell)
        : this(city, vanityStructureSubtype, [cell])
    {
    }

    public DemolishVanityStructureTask(City? city, string? vanityStructureSubtype, GridCell[] coordinates)
    {
        this.city = city;
        this.vanityStructureSubtype = vanityStructureSubtype;
        // The array is stored without copying, so the caller must not change it before the command
        // has been built.
        this.coordinates = coordinates;
    }

    /// <summary>
    /// One cell without a piece refuses the whole batch. The length check is needed because All
    /// returns true for an empty array.
    /// </summary>
    public override bool Validate() =>
        city != null && vanityStructureSubtype != null && coordinates.Length > 0
        && city.GetVanityStructure(vanityStructureSubtype) is { } vanity && coordinates.All(cell => vanity.HasVanityAt(cell.x, cell.y));

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return false;
        }

        // Looked up once before the loop, so each event carries the object found before the first
        // removal.
        VanityStructure? vanity = city!.GetVanityStructure(vanityStructureSubtype);
        foreach (GridCell cell in coordinates)
        {
            city.RemoveVanityStructure(vanityStructureSubtype, cell);
            ModelSession.GetPlayerEvents()?.InvokeVanityStructureEvent(new VanityStructureEventArgs(vanity, VanityStructureEventType.Demolished, cell.x, cell.y));
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("vanity_structure_subtype", vanityStructureSubtype);
        foreach (GridCell cell in coordinates)
        {
            // The two lists are paired by order: cells (3,4) and (5,6) go out as x 3, y 4, x 5, y
            // 6.
            parameters.AddParam("x[]", cell.x);
            parameters.AddParam("y[]", cell.y);
        }

        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }
}
