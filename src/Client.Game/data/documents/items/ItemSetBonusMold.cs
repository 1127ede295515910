/*
 * Holds the attributes and stats of a single set bonus, read from an "item_set_bonus" document.
 * ItemSetMold collects these in its bonuses array. Both lists are parsed with the inherited isMold
 * flag, and either stays null when its key is missing.
 */
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>One bonus of an item set: attributes and stats.</summary>
public class ItemSetBonusMold : JsonGameMold
{
    public AttributeMold?[]? attributes;

    public StatMold?[]? stats;

    public ItemSetBonusMold()
        : base("item_set_bonus")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override ItemSetBonusMold CloneNew() => new();
}
