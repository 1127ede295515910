using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>An expedition squad of human carriers.</summary>
public class HumanCarrierBattleLoadout : CarrierBattleLoadout
{
    public const string Subtype = "human_carrier_battle";

    /// <summary>What older files called a human squad.</summary>
    public const string LegacySubtype = "carrier_battle";

    public HumanCarrierBattleLoadout()
    {
    }

    public HumanCarrierBattleLoadout(string? name, int index, IEnumerable<Carrier?>? carriers)
        : base(name, index, carriers)
    {
    }

    public override string GetSubtype() => Subtype;
}
