using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>A quantity of one item held by the alliance, shown like the item it names.</summary>
public class AllianceItemMold : JsonGameMold, IRewardable, IDescription, INameable, IQuantifiable, ISingleSpriteAsset, IRarity, ICategorisable, IDataTarget
{
    private const string ItemType = "item";

    /// <summary>Subtype of the "item" document.</summary>
    public string? target_subtype;

    public int quantity;

    /// <summary>Seconds.</summary>
    public int duration;

    public long expire_ts;

    public AllianceItemMold()
        : base("alliance_item")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
        }
    }

    public override AllianceItemMold CloneNew() => new();

    /// <summary>The name of the item document that the target subtype names; none without one.</summary>
    public string? GetName() => GetItem()?.GetName();

    /// <summary>The description of the item's client document; empty without one.</summary>
    public string? GetDescription() => target_subtype == null ? string.Empty : ItemClientExtensions.GetItemDescription(target_subtype);

    public long GetQuantity() => quantity;

    /// <summary>Keeps the low 32 bits: an alliance holds an item count of 32 bits.</summary>
    public void SetQuantity(long value) => quantity = unchecked((int)value);

    public SpriteRefClient? GetSprite()
    {
        var client = MoldManager.GetClient();
        if (target_subtype == null || client == null || !client.HasMold(ItemType, target_subtype))
        {
            return null;
        }

        return (client.GetMold(ItemType, target_subtype) as ISingleSpriteAsset)?.GetSprite();
    }

    public int GetRarity() => GetItem()?.GetRarity() ?? 0;

    public ICategory? GetCategory() => GetItem()?.GetCategory();

    public string? GetTargetSubtype() => target_subtype;

    private ItemMold? GetItem() => target_subtype == null ? null : MoldManager.Get()?.GetMold<ItemMold>(target_subtype);
}
