namespace Zorvikar.Client.Assets.Loading;

/// <summary>Ordinal equality of keys, with the string's own hash.</summary>
public sealed class FastStringOrdinalComparer : IEqualityComparer<string>
{
    public static readonly FastStringOrdinalComparer Instance = new();

    public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

    public int GetHashCode(string obj) => obj.GetHashCode(StringComparison.Ordinal);
}
