/*
 * Identifies a sprite by value, so two references with the same atlas GUID and sprite name share
 * one entry in SpriteTracker's map. SpriteTrackerKeyComparer forwards to Equals and GetHashCode
 * here, so the two must stay in agreement.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>An atlased sprite's key: the atlas GUID and the sprite name as they stand (null and empty differ).</summary>
public readonly struct SpriteTrackerKey : IEquatable<SpriteTrackerKey>
{
    public SpriteTrackerKey(AssetReference reference)
        : this(reference.Guid, reference.SubObject)
    {
    }

    public SpriteTrackerKey(string? assetGuid, string? subObjectName)
    {
        AssetGUID = assetGuid;
        SubObjectName = subObjectName;
    }

    public string? AssetGUID { get; }

    public string? SubObjectName { get; }

    /// <summary>
    /// Ordinal comparison makes both parts case-sensitive; two nulls match.
    /// </summary>
    public bool Equals(SpriteTrackerKey other) =>
        string.Equals(AssetGUID, other.AssetGUID, StringComparison.Ordinal) && string.Equals(SubObjectName, other.SubObjectName, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SpriteTrackerKey other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            // The start value is 31 * 31, so a key with both parts null, such as the default
            // struct, hashes to 961. Overflow wraps because of unchecked.
            var hash = 961;
            if (AssetGUID is not null)
            {
                hash += 31 * AssetGUID.GetHashCode(StringComparison.Ordinal);
            }

            if (SubObjectName is not null)
            {
                hash += SubObjectName.GetHashCode(StringComparison.Ordinal);
            }

            return hash;
        }
    }

    public override string ToString() => "[" + AssetGUID + ", " + SubObjectName + "]";
}
