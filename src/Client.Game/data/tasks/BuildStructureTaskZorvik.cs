/*
 * Fills in the two hooks of BuildStructureTask and forwards its constructors; the build itself
 * runs in the base class.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's build: an instant build tells servers other than a live one the price the client computed.</summary>
public class BuildStructureTaskZorvik : BuildStructureTask
{
    public BuildStructureTaskZorvik(string structureSubtype, int x, int y, bool instantFinish, ActionLocation location)
        : base(structureSubtype, x, y, instantFinish, location)
    {
    }

    public BuildStructureTaskZorvik(City? city, string structureSubtype, int x, int y, bool instantFinish, ActionLocation location)
        : base(city, structureSubtype, x, y, instantFinish, location)
    {
    }

    public BuildStructureTaskZorvik(City? city, string structureSubtype, ISlotIdentifier slotIdentifier, bool instantFinish, ActionLocation location)
        : base(city, structureSubtype, slotIdentifier, instantFinish, location)
    {
    }

    protected override void AddCustomParams(HttpPostParamBuilder builder)
    {
        // premiumCost is set while the base class executes the build, so the command has to be
        // created after that; earlier the field still holds 0.
        if (instantFinish && CommandEnvironment.SendsPremiumCost())
        {
            builder.AddParam("premium_cost", premiumCost);
        }
    }

    /// <summary>
    /// Adds nothing, so the structure joins the city with the level and position the base class
    /// gave it.
    /// </summary>
    protected override void OnPopulateStructure()
    {
    }
}
