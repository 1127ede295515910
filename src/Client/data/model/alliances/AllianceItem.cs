/*
 * Represents a quantity of an alliance item that can be cloned and shown as a reward. Only the
 * quantity and target subtype are stored here; name, description, sprite and rarity are looked up
 * in ClientMolds by type and subtype at every call, and depend on which interfaces the found mold
 * implements.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_item" document.</summary>
public class AllianceItem : GameData, ICloneable, IRewardable
{
    public AllianceItem(AllianceItemMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    public static explicit operator AllianceItem?(AllianceItemMold? mold) => mold == null ? null : new AllianceItem(mold);

    public AllianceItem Clone() => (AllianceItem)MemberwiseClone();

    object ICloneable.Clone() => Clone();

    public string? GetName() => (ClientMolds.Find(type, subtype) as INameable)?.GetName();

    public string? GetDescription() => (ClientMolds.Find(type, subtype) as IDescription)?.GetDescription();

    public long GetQuantity() => Quantity;

    /// <summary>
    /// The interface works in long but the store is int: values beyond int range wrap, so
    /// 4294967297 is kept as 1.
    /// </summary>
    public void SetQuantity(long quantity) => Quantity = unchecked((int)quantity);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    /// <summary>
    /// Rarity has no null to return, so -1 marks a missing mold or one without a rarity.
    /// </summary>
    public int GetRarity() => ClientMolds.Find(type, subtype) is IRarity rarity ? rarity.GetRarity() : -1;
}
