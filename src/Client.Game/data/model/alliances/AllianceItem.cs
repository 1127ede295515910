using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>
/// A number of one item granted to a whole alliance for a while, which its members may claim until it
/// lapses. It shows as the ordinary item of its target subtype.
/// </summary>
public class AllianceItem : GameData, ICloneable, IQuantifiable, IRewardable, IDescription, INameable, ISingleSpriteAsset, IRarity, ICategorisable, IDataTarget
{
    public const string AllianceItemType = "alliance_item";

    private const string ItemType = "item";

    public AllianceItem()
        : base(AllianceItemType, AllianceItemType)
    {
    }

    public AllianceItem(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceItem(AllianceItemMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
        Duration = mold.duration;
        ExpireTime = mold.expire_ts;
    }

    /// <summary>The item granted.</summary>
    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    /// <summary>Seconds the grant lasts.</summary>
    public int Duration { get; set; }

    public long ExpireTime { get; set; }

    public static explicit operator AllianceItem?(AllianceItemMold? mold) => mold == null ? null : new AllianceItem(mold);

    /// <summary>Lapsed from its expiry second on.</summary>
    public bool IsExpired() => TimerManager.GetServerTimeSeconds() >= ExpireTime;

    public AllianceItem Clone() => new()
    {
        TargetSubtype = TargetSubtype,
        Quantity = Quantity,
        Duration = Duration,
        ExpireTime = ExpireTime,
    };

    object ICloneable.Clone() => Clone();

    public long GetQuantity() => Quantity;

    /// <summary>Keeps the low 32 bits: an alliance holds an item count of 32 bits.</summary>
    public void SetQuantity(long quantity) => Quantity = unchecked((int)quantity);

    public string? GetTargetSubtype() => TargetSubtype;

    public string? GetName() => GetItem()?.GetName();

    /// <summary>The description of the item's client document; empty without one.</summary>
    public string? GetDescription() => TargetSubtype == null ? string.Empty : ItemClientExtensions.GetItemDescription(TargetSubtype) ?? string.Empty;

    public SpriteRefClient? GetSprite() => TargetSubtype == null ? null : (ClientMolds.Find(ItemType, TargetSubtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => GetItem()?.GetRarity() ?? 0;

    public ICategory? GetCategory() => GetItem()?.GetCategory();

    private ItemMold? GetItem()
    {
        var moldManager = MoldManager.Get();
        return TargetSubtype == null || moldManager == null || !moldManager.HasMold(ItemType, TargetSubtype) ? null : moldManager.GetMold(ItemType, TargetSubtype) as ItemMold;
    }
}
