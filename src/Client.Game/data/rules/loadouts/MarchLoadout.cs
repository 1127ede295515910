/*
 * Builds a march formation from live units and carriers, or from JSON through ParseKey, and writes
 * it back with WriteLoadoutObject. Carrier conversion, reading and writing are left to
 * LoadoutCarriers, and keys not known here go to the base class. Reading accepts more keys than
 * writing produces, so a key added to the writer must also be handled in ParseKey.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A saved march formation in a slot: its troops, its carriers with their chosen stats, and whether the hero marches.</summary>
public class MarchLoadout : Loadout
{
    public const string Subtype = "march";

    public const string UnitsKey = "units";

    /// <summary>
    /// Still read, never written: a formation stored under this key is saved under "units" the next
    /// time.
    /// </summary>
    public const string UnitsKeyOld = "marchUnits";

    public const string CarriersKey = "carriers";

    public MarchLoadout()
    {
    }

    public MarchLoadout(string? name, IEnumerable<Unit?>? units, int index, IEnumerable<AssignedCarrier?>? assignedCarriers, bool heroPresent)
        : base(name)
    {
        // OfType drops null units, and a null sequence becomes an empty array, so MarchUnits can
        // be looped over without a check. Subtype and quantity are copied, so later changes to the
        // live unit do not alter the saved formation.
        MarchUnits = units?.OfType<Unit>().Select(unit => new LoadoutMarchUnit { Subtype = unit.Subtype, UnitCount = unit.Quantity }).ToArray() ?? [];
        MarchCarriers = LoadoutCarriers.From(assignedCarriers);
        Index = index;
        HeroPresent = heroPresent;
    }

    public LoadoutMarchUnit[] MarchUnits { get; set; } = [];

    public LoadoutMarchCarrier[] MarchCarriers { get; set; } = [];

    public bool HeroPresent { get; set; }

    /// <summary>The slot; -1 for none.</summary>
    public int Index { get; set; } = -1;

    /// <summary>
    /// Slot 0 is the first valid one; the default of -1 makes a loadout without a slot invalid.
    /// </summary>
    public override bool IsValid() => Index >= 0;

    public override string GetSubtype() => Subtype;

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case IndexKey:
                Index = LoadoutJson.Int(value);
                break;
            case UnitsKey:
            case UnitsKeyOld:
                MarchUnits = LoadoutJson.Objects<LoadoutMarchUnit>(moldManager, value);
                break;
            case "heroPresent":
                HeroPresent = LoadoutJson.Flag(value);
                break;
            default:
                // Carriers are accepted under "carriers" and under the rally key "warlords". A
                // null result sends the key on to the base class.
                if (LoadoutCarriers.Parse(moldManager, key, value, CarriersKey, RallyLoadout.CarriersKey) is { } carriers)
                {
                    MarchCarriers = carriers;
                }
                else
                {
                    base.ParseKey(moldManager, key, value);
                }

                break;
        }
    }

    public override void WriteLoadoutObject(Utf8JsonWriter writer)
    {
        writer.WriteStartArray(UnitsKey);
        foreach (var unit in MarchUnits)
        {
            writer.WriteStartObject();
            writer.WriteString("subtype", unit.Subtype);
            writer.WriteNumber(LoadoutMarchUnit.UnitCountKey, unit.UnitCount);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        // An empty carrier list and a false heroPresent are left out; on reading, a missing key
        // keeps the property's default, which is the same value.
        if (MarchCarriers.Length > 0)
        {
            LoadoutCarriers.Write(writer, CarriersKey, MarchCarriers);
        }

        if (HeroPresent)
        {
            writer.WriteBoolean("heroPresent", true);
        }

        WriteName(writer);
        writer.WriteNumber(IndexKey, Index);
    }
}
