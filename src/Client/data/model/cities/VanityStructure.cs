/*
 * Represents a vanity structure as a countable reward, built either from a mold or from a bare
 * type and subtype. It declares only the quantity as state; name, description and sprite are
 * looked up in ClientMolds by type and subtype on each call.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>A decorative structure for a city; rewards grant them.</summary>
public class VanityStructure : GameData, ICloneable, IRewardable
{
    public VanityStructure(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public VanityStructure(VanityStructureMold mold)
        : base(mold)
    {
    }

    /// <summary>
    /// Neither constructor sets it, so a new object starts at 1 whichever way it is built.
    /// </summary>
    public int Quantity { get; set; } = 1;

    public static explicit operator VanityStructure?(VanityStructureMold? mold) => mold == null ? null : new VanityStructure(mold);

    /// <summary>
    /// A shallow copy: its quantity can change separately, while objects held by reference are
    /// shared with the source.
    /// </summary>
    public VanityStructure Clone() => (VanityStructure)MemberwiseClone();

    object ICloneable.Clone() => Clone();

    /// <summary>
    /// Gives null when no mold is found or the one found does not implement INameable; the
    /// description and sprite lookups work alike.
    /// </summary>
    public string? GetName() => (ClientMolds.Find(type, subtype) as INameable)?.GetName();

    public string? GetDescription() => (ClientMolds.Find(type, subtype) as IDescription)?.GetDescription();

    public long GetQuantity() => Quantity;

    /// <summary>
    /// Keeps the low 32 bits of a larger value instead of throwing: 4294967297 is stored as 1.
    /// </summary>
    public void SetQuantity(long quantity) => Quantity = unchecked((int)quantity);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => -1;
}
