/*
 * Reads the bonuses of an item set from an "item_set" document; ItemMold refers to a set through a
 * LazyMold.
 */
namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>A set of items and the bonuses it grants.</summary>
public class ItemSetMold : JsonGameMold
{
    /// <summary>
    /// The member items are not listed here.
    /// </summary>
    public ItemSetBonusMold?[]? bonuses;

    public ItemSetMold()
        : base("item_set")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "bonuses":
                bonuses = value.ParseBaseObjectArray<ItemSetBonusMold>(moldManager, isMold);
                break;
        }
    }

    public override ItemSetMold CloneNew() => new();
}
