using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>A box of random rewards, as a definition or as one the player holds with where it came from.</summary>
public class CacheMold : JsonGameMold, INameable, IQuantifiable, IDescription, IRewardable, ISingleSpriteAsset, IRarity
{
    /// <summary>The alliance's caches, the epic and the common one, whose documents also give their icons.</summary>
    public const string EpicAllianceCache = "epic_alliance_cache";
    public const string CommonAllianceCache = "common_alliance_cache";

    public string? name;

    public int quantity;

    /// <summary>Read from the key "stack".</summary>
    public bool stackable;

    public int source;

    public int duration;

    public long source_player;

    public long created_ts;

    public LazyMold<RandomRewardMold>?[]? rewards;

    public string? _source_player_name;

    public int _source_player_icon;

    /// <summary>Set by no key; kept by copies.</summary>
    public bool stack;

    public CacheMold()
        : base("cache")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "stack":
                stackable = value.GetBoolean(false);
                break;
            case "source":
                source = value.ReadInt32();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "source_player":
                source_player = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "rewards":
                rewards = value.ParseLazyObjectArray<RandomRewardMold>(moldManager, isMold, false, false);
                break;
            case "_source_player_name":
                _source_player_name = value.ReadString();
                break;
            case "_source_player_icon":
                _source_player_icon = value.GetInt(false);
                break;
        }
    }

    public override CacheMold CloneNew() => new();

    public string? GetName() => name;

    public long GetQuantity() => quantity;

    /// <summary>Stores the low 32 bits: caches count in 32 bits.</summary>
    public void SetQuantity(long quantity) => this.quantity = unchecked((int)quantity);

    public int GetRarity() => -1;

    public string? GetDescription() => this.GetCacheDescription();

    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();
}
