/*
 * Keeps a set of equipment as subtype and rarity pairs with a slot index, and converts it to and
 * from JSON. The keys in ParseKey and WriteLoadoutObject must stay matched, or a written loadout
 * would not read back whole. Other keys go to the base Loadout.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A saved set of hero equipment in a slot.</summary>
public class EquipmentLoadout : Loadout
{
    public const string Subtype = "equipment";

    public const string ItemsKey = "items";

    /// <summary>
    /// Leaves the set empty and the slot at -1, so the loadout is invalid until an index is set or
    /// parsed.
    /// </summary>
    public EquipmentLoadout()
    {
    }

    public EquipmentLoadout(string? name, IEnumerable<Item?>? equipment, int index)
        : base(name)
    {
        // The item's level is stored as its rarity: an item at level 3 is written with "rarity" 3.
        // Null items are skipped.
        Items = equipment?.OfType<Item>().Select(item => new EquipmentLoadoutItem { Subtype = item.Subtype, Rarity = item.Level }).ToArray() ?? [];
        Index = index;
    }

    public EquipmentLoadoutItem[] Items { get; set; } = [];

    public int Index { get; set; } = -1;

    /// <summary>
    /// Only the slot counts, so a set without items is valid, unlike an empty carrier squad.
    /// </summary>
    public override bool IsValid() => Index >= 0;

    public override string GetSubtype() => Subtype;

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case ItemsKey:
                Items = LoadoutJson.Objects<EquipmentLoadoutItem>(moldManager, value);
                break;
            case IndexKey:
                Index = LoadoutJson.Int(value);
                break;
            default:
                base.ParseKey(moldManager, key, value);
                break;
        }
    }

    public override void WriteLoadoutObject(Utf8JsonWriter writer)
    {
        writer.WriteStartArray(ItemsKey);
        foreach (var item in Items)
        {
            writer.WriteStartObject();
            writer.WriteString("subtype", item.Subtype);
            writer.WriteNumber("rarity", item.Rarity);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        WriteName(writer);
        writer.WriteNumber(IndexKey, Index);
    }
}
