/*
 * Places decoration pieces whose positions come as two parallel arrays, x[i] and y[i] being one
 * piece. Validate accepts the batch as a whole or not at all, OnExecute adds the pieces to the
 * city's entry for the subtype, and CreateNetCommand sends the same pairs in the same order. The
 * single-piece constructors wrap their coordinates in arrays of length one, so one code path
 * serves both cases.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Places one or more pieces of a decoration in a city ("/city/build_vanity").</summary>
public abstract class BuildVanityStructureTask : BaseTask
{
    public const string buildVanityCommand = "build_vanity";

    /// <summary>
    /// OnExecute needs a city, whereas CreateNetCommand sends 0 for a missing one.
    /// </summary>
    protected readonly City? city;
    protected readonly string? vanityStructureSubtype;
    protected readonly ActionLocation location;
    /// <summary>
    /// The caller's arrays are kept, not copied, so they must not change between validation and
    /// sending.
    /// </summary>
    protected readonly int[] x;
    protected readonly int[] y;

    protected BuildVanityStructureTask(VanityStructureInstance vanityStructureInstance, ActionLocation location)
        : this(Player.GetCurrentHome(), vanityStructureInstance.GetSubtype(), [vanityStructureInstance.GetX()], [vanityStructureInstance.GetY()], location)
    {
    }

    protected BuildVanityStructureTask(string vanityStructureSubtype, int x, int y, ActionLocation location)
        : this(Player.GetCurrentHome(), vanityStructureSubtype, [x], [y], location)
    {
    }

    protected BuildVanityStructureTask(City? city, string vanityStructureSubtype, int x, int y, ActionLocation location)
        : this(city, vanityStructureSubtype, [x], [y], location)
    {
    }

    protected BuildVanityStructureTask(City? city, string? vanityStructureSubtype, int[] x, int[] y, ActionLocation location)
    {
        // The loops below run to x.Length and index both arrays; three x values with two y values
        // would run past the end of y.
        if (x.Length != y.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "Position array length mismatch");
        }

        this.city = city;
        this.vanityStructureSubtype = vanityStructureSubtype;
        this.x = x;
        this.y = y;
        this.location = location;
    }

    public override bool Validate()
    {
        // Without this check an empty batch would pass the loop untested and count as valid.
        if (x.Length == 0)
        {
            return false;
        }

        for (int i = 0; i < x.Length; i++)
        {
            // The first position that fails rejects the batch, so a batch is not placed in part.
            if (SharedStructureUtils.ValidateVanityBuild(city, vanityStructureSubtype, x[i], y[i], null, true) != StructureValidationResult.Success)
            {
                return false;
            }
        }

        return true;
    }

    protected override bool OnExecute()
    {
        for (int i = 0; i < x.Length; i++)
        {
            // Pieces of one subtype share one VanityStructure. For three pieces of a new
            // decoration the first round creates and adds it, and the next two find it and append
            // their coordinates.
            VanityStructure? vanity = city!.GetVanityStructure(vanityStructureSubtype);
            if (vanity == null)
            {
                vanity = (VanityStructure?)MoldManager.Get()?.CloneMold<VanityStructureMold>(vanityStructureSubtype);
                if (vanity == null)
                {
                    FrameworkLogger.Error("Unable to retrieve clone of mold");
                    continue;
                }

                city.AddVanityStructure(vanity);
            }

            vanity.AppendCoordinates(x[i], y[i]);
            // Raised once for each piece, after its coordinates are in place.
            ModelSession.GetPlayerEvents()?.InvokeVanityStructureEvent(new VanityStructureEventArgs(vanity, VanityStructureEventType.Constructed, x[i], y[i]));
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("vanity_structure_subtype", vanityStructureSubtype);
        // Pairs are written alternately to keep them matched: (2,5) and (3,6) become x[] 2, y[] 5,
        // x[] 3, y[] 6.
        for (int i = 0; i < x.Length; i++)
        {
            parameters.AddParam("x[]", x[i]);
            parameters.AddParam("y[]", y[i]);
        }

        return new NetCommand(CommandInterface.City + buildVanityCommand, parameters.ToString());
    }
}
