using System.Text;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Compares key names as text or as the ASCII bytes they stand as in the file, so that a name is found from
/// its raw form without decoding it first. Only ASCII names are looked up by their bytes.
/// </summary>
internal sealed class Utf8NameComparer : IEqualityComparer<string>, IAlternateEqualityComparer<ReadOnlySpan<byte>, string>
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static Utf8NameComparer Instance { get; } = new();

    public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

    public int GetHashCode(string text)
    {
        var hash = OffsetBasis;
        foreach (var character in text)
        {
            hash = (hash ^ character) * Prime;
        }

        return (int)hash;
    }

    public bool Equals(ReadOnlySpan<byte> alternate, string other)
    {
        if (alternate.Length != other.Length)
        {
            return false;
        }

        for (var i = 0; i < alternate.Length; i++)
        {
            if (alternate[i] != other[i])
            {
                return false;
            }
        }

        return true;
    }

    public int GetHashCode(ReadOnlySpan<byte> alternate)
    {
        var hash = OffsetBasis;
        foreach (var value in alternate)
        {
            hash = (hash ^ value) * Prime;
        }

        return (int)hash;
    }

    public string Create(ReadOnlySpan<byte> alternate) => Encoding.ASCII.GetString(alternate);
}
