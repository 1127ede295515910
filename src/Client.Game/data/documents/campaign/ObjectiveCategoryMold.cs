/*
 * Holds one objective category filled from JSON; ObjectiveMold parses it as a nested document and
 * returns it from GetCategory.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A category of objectives.</summary>
public class ObjectiveCategoryMold : JsonGameMold, INameable, ICategory
{
    public string? name;

    public ObjectiveCategoryMold()
        : base("objective_category")
    {
    }

    /// <summary>
    /// Only "name" is handled here, and its match is case-sensitive; any other key leaves the
    /// object unchanged.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override ObjectiveCategoryMold CloneNew() => new();

    public string? GetName() => name;
}
