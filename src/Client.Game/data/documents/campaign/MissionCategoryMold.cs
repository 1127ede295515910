/*
 * Holds one mission category filled from JSON; MissionMold parses it as a nested document and
 * hands it out as an ICategory.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A category of timed missions.</summary>
public class MissionCategoryMold : JsonGameMold, INameable, ICategory
{
    public string? name;

    public int quantity;

    /// <summary>
    /// False when the key is absent, so a category needs no alliance unless the data says so.
    /// </summary>
    public bool require_alliance;

    public MissionCategoryMold()
        : base("mission_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "require_alliance":
                require_alliance = value.ReadBoolean();
                break;
        }
    }

    /// <summary>
    /// Copies nothing; the new category has a null name and a quantity of 0.
    /// </summary>
    public override MissionCategoryMold CloneNew() => new();

    public string? GetName() => name;
}
