/*
 * Gathers what one item level demands and grants, read from an "item_level" document into four
 * independent lists. ItemMold keeps these entries in its levels array and GetLevelAt picks one by
 * index, so the level number is the position and is not stored here: entry 3 is level 3.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>One level of an item: requirements, costs, attributes and stats.</summary>
public class ItemLevelMold : JsonGameMold
{
    /// <summary>
    /// Each list is null when its key was absent, and its entries may be null too.
    /// </summary>
    public RequirementMold?[]? requirements;

    public CostMold?[]? costs;

    public AttributeMold?[]? attributes;

    public StatMold?[]? stats;

    public ItemLevelMold()
        : base("item_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override ItemLevelMold CloneNew() => new();
}
