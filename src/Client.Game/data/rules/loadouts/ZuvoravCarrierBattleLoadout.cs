/*
 * Passes name, slot and carriers to CarrierBattleLoadout and adds only its own subtype, which
 * GetSubtype returns to tell it from other loadouts.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>An expedition squad of zuvorav carriers.</summary>
public class ZuvoravCarrierBattleLoadout : CarrierBattleLoadout
{
    public const string Subtype = "zuvorav_carrier_battle";

    public ZuvoravCarrierBattleLoadout()
    {
    }

    public ZuvoravCarrierBattleLoadout(string? name, int index, IEnumerable<Carrier?>? carriers)
        : base(name, index, carriers)
    {
    }

    public override string GetSubtype() => Subtype;
}
