using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>Two locations are one download when their GUIDs and internal ids match.</summary>
public sealed class ResourceLocationDeduplicationComparer : IEqualityComparer<AssetLocation>
{
    public static readonly ResourceLocationDeduplicationComparer Instance = new();

    public bool Equals(AssetLocation? x, AssetLocation? y) =>
        ReferenceEquals(x, y) || (x is not null && y is not null && x.Guid == y.Guid && string.Equals(x.InternalId, y.InternalId, StringComparison.Ordinal));

    public int GetHashCode(AssetLocation obj) => HashCode.Combine(obj.Guid, obj.InternalId);
}
