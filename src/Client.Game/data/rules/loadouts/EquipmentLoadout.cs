/*
 * Holds a hero's equipment as subtype and level pairs, the entries of a slot loadout under
 * "items". It turns live items into entries and writes each one with the keys that
 * EquipmentLoadoutItem reads back.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A saved set of hero equipment in a slot.</summary>
public class EquipmentLoadout : SlotLoadout<EquipmentLoadoutItem>
{
    public const string Subtype = "equipment";

    public const string ItemsKey = "items";

    public EquipmentLoadout()
        : base(ItemsKey)
    {
    }

    /// <summary>
    /// The item's Level is what is stored as Rarity; null items are dropped.
    /// </summary>
    public EquipmentLoadout(string? name, IEnumerable<Item?>? equipment, int index)
        : base(
            ItemsKey,
            name,
            equipment?.OfType<Item>().Select(item => new EquipmentLoadoutItem { Subtype = item.Subtype, Rarity = item.Level }).ToArray() ?? [],
            index)
    {
    }

    public EquipmentLoadoutItem[] Items
    {
        get => Entries;
        set => Entries = value;
    }

    /// <summary>
    /// Unlike a squad, a set without items is valid and is kept on reading.
    /// </summary>
    public override bool IsValid() => Index >= 0;

    public override string GetSubtype() => Subtype;

    protected override void WriteEntry(Utf8JsonWriter writer, EquipmentLoadoutItem item)
    {
        writer.WriteString("subtype", item.Subtype);
        writer.WriteNumber("rarity", item.Rarity);
    }
}
