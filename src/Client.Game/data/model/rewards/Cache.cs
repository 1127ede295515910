using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>
/// A gift box of random rewards: alliance spoils naming the member whose activity produced them, or the
/// contents of trials and rewards. Boxes of a stackable kind count in one entry; a box may lapse.
/// </summary>
public class Cache : GameData, ICloneable, IRewardable
{
    public const string CacheType = "cache";

    private readonly List<LazyInstance<RandomReward, RandomRewardMold>> rewards = [];
    private int quantity;
    private bool readOnly;

    public Cache(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Cache(CacheMold mold)
        : base(mold)
    {
        Name = mold.name;
        quantity = mold.quantity;
        Stackable = mold.stackable;
        Source = mold.source;
        Duration = mold.duration;
        SourcePlayer = mold.source_player;
        CreatedTime = mold.created_ts;
        SourcePlayerName = mold._source_player_name;
        SourcePlayerIcon = mold._source_player_icon;
        Stack = mold.stack;
        if (mold.rewards != null)
        {
            foreach (var reference in mold.rewards)
            {
                if (reference != null)
                {
                    rewards.Add(new LazyInstance<RandomReward, RandomRewardMold>(reference));
                }
            }
        }
    }

    public string? Name { get; set; }

    /// <summary>How many boxes; setting it on a read-only cache is reported and still done.</summary>
    public int Quantity
    {
        get => quantity;
        set
        {
            if (readOnly)
            {
                FrameworkLogger.Error("This cache is marked readonly!");
            }

            quantity = value;
        }
    }

    /// <summary>Boxes of this subtype merge into one entry.</summary>
    public bool Stackable { get; set; }

    /// <summary>Where the box came from, as the server codes it.</summary>
    public int Source { get; set; }

    /// <summary>Seconds it lasts from <see cref="CreatedTime"/>; 0 never lapses.</summary>
    public int Duration { get; set; }

    /// <summary>The member whose activity produced the gift; 0 when mixed or none.</summary>
    public long SourcePlayer { get; set; }

    public long CreatedTime { get; set; }

    public string? SourcePlayerName { get; private set; }

    public int SourcePlayerIcon { get; private set; }

    /// <summary>Carried over from the document; nothing reads it.</summary>
    public bool Stack { get; set; }

    public static explicit operator Cache?(CacheMold? mold) => mold == null ? null : new Cache(mold);

    public List<LazyInstance<RandomReward, RandomRewardMold>> GetRewards() => rewards;

    /// <summary>Seconds left; negative once lapsed.</summary>
    public long TimeRemaining() => CreatedTime + Duration - TimerManager.GetServerTimeSeconds();

    /// <summary>A box with a duration lapses when no whole second of it is left; one without never does.</summary>
    public bool IsExpired() => Duration != 0 && TimeRemaining() < 1;

    /// <summary>
    /// Adds another stack of the same stackable kind into this one. The merged stack names no single source
    /// and dates from the later of the two.
    /// </summary>
    public void MergeCache(Cache other)
    {
        if (!string.Equals(other.subtype, subtype, StringComparison.Ordinal) || !Stackable)
        {
            return;
        }

        Quantity = quantity + other.quantity;
        SourcePlayer = 0;
        CreatedTime = Math.Max(CreatedTime, other.CreatedTime);
        if (CreatedTime == 0)
        {
            CreatedTime = TimerManager.GetServerTimeSeconds();
        }
    }

    /// <summary>A fresh cache from the document of this subtype carrying this one's source, time and quantity, not read-only; none without the document.</summary>
    public Cache? Clone()
    {
        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold(CacheType, subtype) || molds.GetMold(CacheType, subtype) is not CacheMold mold)
        {
            return null;
        }

        return new Cache(mold)
        {
            SourcePlayer = SourcePlayer,
            SourcePlayerName = SourcePlayerName,
            SourcePlayerIcon = SourcePlayerIcon,
            CreatedTime = CreatedTime,
            quantity = quantity,
        };
    }

    object ICloneable.Clone() => Clone()!;

    public void SetReadOnly(bool value) => readOnly = value;

    public bool IsReadOnly() => readOnly;

    public string? GetName() => Name;

    public string? GetDescription() => CacheClientExtensions.GetCacheDescription(subtype);

    public long GetQuantity() => quantity;

    public void SetQuantity(long value) => Quantity = unchecked((int)value);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => ClientMolds.Find(type, subtype) is IRarity rarity ? rarity.GetRarity() : 0;
}
