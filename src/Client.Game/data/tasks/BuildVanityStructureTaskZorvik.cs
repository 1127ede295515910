/*
 * Makes the decoration placement instantiable by forwarding its constructors; checking, placing
 * and sending come from the base class.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's decoration placement.</summary>
public class BuildVanityStructureTaskZorvik : BuildVanityStructureTask
{
    /// <summary>
    /// Takes just the subtype and the coordinates from the instance and builds in the current home.
    /// </summary>
    public BuildVanityStructureTaskZorvik(VanityStructureInstance vanityStructureInstance, ActionLocation location)
        : base(vanityStructureInstance, location)
    {
    }

    public BuildVanityStructureTaskZorvik(string vanityStructureSubtype, int x, int y, ActionLocation location)
        : base(vanityStructureSubtype, x, y, location)
    {
    }

    public BuildVanityStructureTaskZorvik(City? city, string vanityStructureSubtype, int x, int y, ActionLocation location)
        : base(city, vanityStructureSubtype, x, y, location)
    {
    }

    /// <summary>
    /// x and y must have the same length, or the base constructor throws.
    /// </summary>
    public BuildVanityStructureTaskZorvik(City? city, string? vanityStructureSubtype, int[] x, int[] y, ActionLocation location)
        : base(city, vanityStructureSubtype, x, y, location)
    {
    }
}
