namespace Zorvikar.Client.Assets.Loading;

/// <summary>The pure helpers the loading front, pipeline and trackers share.</summary>
public static partial class AddressableUtilsInternal
{
    /// <summary>True for exactly 32 characters, each a decimal digit or a letter A to F in either case.</summary>
    public static bool FastGuidValidation(string? guidString)
    {
        if (guidString is not { Length: 32 })
        {
            return false;
        }

        foreach (var c in guidString)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The naming hook for loaded assets; the desktop client keeps names as they are.</summary>
    public static void AssignTestNamePrefix(object? asset, string prefix)
    {
    }
}
