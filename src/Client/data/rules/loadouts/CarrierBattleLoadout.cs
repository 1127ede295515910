/*
 * Keeps a squad as subtype and id pairs with a slot index, and converts it to and from JSON.
 * ParseKey and WriteLoadoutObject use the same keys, so a change to one needs the matching change
 * in the other. Keys not handled here go to the base Loadout.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A saved squad of carriers for expedition battles, in a slot.</summary>
public abstract class CarrierBattleLoadout : Loadout
{
    public const string CarriersKey = "carriers";

    protected CarrierBattleLoadout()
    {
    }

    protected CarrierBattleLoadout(string? name, int index, IEnumerable<Carrier?>? carriers)
        : base(name)
    {
        Index = index;
        // Null entries are dropped and a null sequence gives an empty squad. Only subtype and id
        // are copied, so the loadout keeps no reference to the carriers.
        BattleCarriers = carriers?.OfType<Carrier>().Select(carrier => new LoadoutCarrierBattleCarrier { Subtype = carrier.Subtype, Id = carrier.Id }).ToArray() ?? [];
    }

    public LoadoutCarrierBattleCarrier[] BattleCarriers { get; set; } = [];

    /// <summary>
    /// -1 means no slot has been given, and IsValid refuses it.
    /// </summary>
    public int Index { get; set; } = -1;

    /// <summary>
    /// Slot 0 with one carrier is valid; slot 0 with an empty squad is not.
    /// </summary>
    public override bool IsValid() => Index >= 0 && BattleCarriers.Length > 0;

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case CarriersKey:
                BattleCarriers = LoadoutJson.Objects<LoadoutCarrierBattleCarrier>(moldManager, value);
                break;
            case IndexKey:
                Index = LoadoutJson.Int(value);
                break;
            default:
                base.ParseKey(moldManager, key, value);
                break;
        }
    }

    /// <summary>
    /// Writes properties only, so the caller must already have opened the JSON object and must
    /// close it.
    /// </summary>
    public override void WriteLoadoutObject(Utf8JsonWriter writer)
    {
        writer.WriteStartArray(CarriersKey);
        foreach (var carrier in BattleCarriers)
        {
            writer.WriteStartObject();
            writer.WriteString("subtype", carrier.Subtype);
            writer.WriteNumber("id", carrier.Id);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        WriteName(writer);
        writer.WriteNumber(IndexKey, Index);
    }
}
