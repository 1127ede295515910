namespace Zorvikar.Client.Assets.Loading;

/// <summary>Equality of sprite tracker keys for the tracker's map.</summary>
public sealed class SpriteTrackerKeyComparer : IEqualityComparer<SpriteTrackerKey>
{
    public static readonly SpriteTrackerKeyComparer Instance = new();

    public bool Equals(SpriteTrackerKey x, SpriteTrackerKey y) => x.Equals(y);

    public int GetHashCode(SpriteTrackerKey obj) => obj.GetHashCode();
}
