/*
 * Holds an expedition squad as subtype and id pairs, the entries of a slot loadout under
 * "carriers". It turns live carriers into entries and writes each one with the keys that
 * LoadoutCarrierBattleCarrier reads back.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A saved squad of carriers for expedition battles, in a slot.</summary>
public abstract class CarrierBattleLoadout : SlotLoadout<LoadoutCarrierBattleCarrier>
{
    public const string CarriersKey = "carriers";

    protected CarrierBattleLoadout()
        : base(CarriersKey)
    {
    }

    /// <summary>
    /// OfType drops null carriers, so empty places are not saved; a null sequence gives an empty
    /// array.
    /// </summary>
    protected CarrierBattleLoadout(string? name, int index, IEnumerable<Carrier?>? carriers)
        : base(
            CarriersKey,
            name,
            carriers?.OfType<Carrier>().Select(carrier => new LoadoutCarrierBattleCarrier { Subtype = carrier.Subtype, Id = carrier.Id }).ToArray() ?? [],
            index)
    {
    }

    public LoadoutCarrierBattleCarrier[] BattleCarriers
    {
        get => Entries;
        set => Entries = value;
    }

    /// <summary>
    /// The file loader drops a squad that has no slot or no carriers.
    /// </summary>
    public override bool IsValid() => Index >= 0 && BattleCarriers.Length > 0;

    protected override void WriteEntry(Utf8JsonWriter writer, LoadoutCarrierBattleCarrier carrier)
    {
        writer.WriteString("subtype", carrier.Subtype);
        writer.WriteNumber("id", carrier.Id);
    }
}
