using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A carrier kind (its base document) or one carrier the player owns (a record): identity, current level, rank and experience, rarity, race, unit type, and its level and rank tables.</summary>
public class CarrierMold : JsonGameMold, INameable, IDescription, IRewardable, IQuantifiable, ISingleSpriteAsset, IRarity, ICategorisable, ILevelableItem
{
    public string? name;

    /// <summary>Unique id of an owned carrier.</summary>
    public long id;

    /// <summary>Current level.</summary>
    public int level;

    public long return_ts;

    public int rarity;

    public int march_count;

    /// <summary>Level table, indexed by level.</summary>
    public CarrierLevelMold?[]? levels;

    public RaceMold? race;

    public UnitTypeMold? unit_type;

    /// <summary>Experience.</summary>
    public long xp;

    /// <summary>Current rank.</summary>
    public int rank;

    /// <summary>Rank table.</summary>
    public CarrierRankMold?[]? ranks;

    public CarrierTagMold?[]? tags;

    public CarrierMold()
        : base("carrier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "id":
                id = value.GetLong(true);
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "return_ts":
                return_ts = value.GetLong(false);
                break;
            case "rarity":
                rarity = value.GetInt(false);
                break;
            case "march_count":
                march_count = value.GetInt(false);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<CarrierLevelMold>(moldManager, isMold);
                break;
            case "race":
                race = value.ParseBaseObject<RaceMold>(moldManager, isMold);
                break;
            case "unit_type":
                unit_type = value.ParseBaseObject<UnitTypeMold>(moldManager, isMold);
                break;
            case "xp":
                xp = value.GetLong(true);
                break;
            case "rank":
                rank = value.ReadInt32();
                break;
            case "ranks":
                ranks = value.ParseBaseObjectArray<CarrierRankMold>(moldManager, isMold);
                break;
            case "tags":
                tags = value.ParseBaseObjectArray<CarrierTagMold>(moldManager, isMold);
                break;
        }
    }

    public override CarrierMold CloneNew() => new();

    /// <summary>The level table's entry for that level; none outside the table.</summary>
    public CarrierLevelMold? GetLevelAt(int index) => levels != null && index >= 0 && index < levels.Length ? levels[index] : null;

    public string? GetName() => name;

    /// <summary>The translated description of the carrier's client document; empty without one.</summary>
    public string? GetDescription() => this.GetCarrierDescription();

    /// <summary>A carrier is one of a kind: its quantity is always 1.</summary>
    public long GetQuantity() => 1;

    public void SetQuantity(long value)
    {
    }

    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => rarity;

    public ICategory? GetCategory() => (GetClientMold<JsonGameMold>() as ICategorisable)?.GetCategory();

    public int GetLevel() => level;

    public void SetLevel(int value) => level = value;
}
