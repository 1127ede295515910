/*
 * Models a stack of caches that can be counted, copied, shown and checked for expiry. Values come
 * from a mold or from Clone, while sprite and rarity are looked up in ClientMolds by type and
 * subtype each time they are asked for. SetQuantity goes through the Quantity property, so it
 * meets the read-only check.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>A reward cache: a chest of random rewards that the player claims.</summary>
public class Cache : GameData, ICloneable, IRewardable
{
    private int quantity;
    private bool readOnly;

    /// <summary>
    /// Leaves the quantity and Duration at 0, so a cache built this way doesn't expire until a
    /// duration is set.
    /// </summary>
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
        CreatedTs = mold.created_ts;
        SourcePlayerName = mold._source_player_name;
        SourcePlayerIcon = mold._source_player_icon;
    }

    public string? Name { get; set; }

    /// <summary>How many caches; setting it on a read-only cache is reported and still done.</summary>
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

    public bool Stackable { get; set; }

    public int Source { get; set; }

    /// <summary>
    /// In seconds, added to CreatedTs: 3600 with a CreatedTs of 1000 expires at 4600, that second
    /// included.
    /// </summary>
    public int Duration { get; set; }

    public long SourcePlayer { get; set; }

    public long CreatedTs { get; set; }

    public string? SourcePlayerName { get; set; }

    public int SourcePlayerIcon { get; set; }

    public static explicit operator Cache?(CacheMold? mold) => mold == null ? null : new Cache(mold);

    /// <summary>A cache with a duration lapses that many seconds after it was made; one without a duration never does.</summary>
    public bool IsExpired() => Duration >= 1 && Framework.Time.TimerManager.GetServerTimeSeconds() >= CreatedTs + Duration;

    /// <summary>
    /// The flag concerns Quantity alone; the other setters don't look at it.
    /// </summary>
    public void SetReadOnly(bool value) => readOnly = value;

    public bool IsReadOnly() => readOnly;

    /// <summary>A copy of the values, not read-only.</summary>
    public Cache Clone() => new(type, subtype)
    {
        Name = Name,
        quantity = quantity,
        Stackable = Stackable,
        Source = Source,
        Duration = Duration,
        SourcePlayer = SourcePlayer,
        CreatedTs = CreatedTs,
        SourcePlayerName = SourcePlayerName,
        SourcePlayerIcon = SourcePlayerIcon,
    };

    object ICloneable.Clone() => Clone();

    public string? GetName() => Name;

    public string? GetDescription() => CacheClientExtensions.GetCacheDescription(subtype);

    public long GetQuantity() => quantity;

    /// <summary>
    /// Keeps the low 32 bits, so 4294967297 is stored as 1.
    /// </summary>
    public void SetQuantity(long value) => Quantity = unchecked((int)value);

    /// <summary>
    /// Null when no mold is found or it isn't a single-sprite asset.
    /// </summary>
    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    /// <summary>
    /// Gives -1 when the mold is missing or has no rarity.
    /// </summary>
    public int GetRarity() => ClientMolds.Find(type, subtype) is IRarity rarity ? rarity.GetRarity() : -1;
}
