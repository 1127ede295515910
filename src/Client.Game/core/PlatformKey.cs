/*
 * Holds a platform with two optional strings as mutable fields; the parameterless constructor
 * leaves both strings null and the platform at 0, Facebook.
 */
namespace Zorvikar.Client.Core;

/// <summary>The key of a linked platform account.</summary>
public class PlatformKey
{
    public PlatformKeyId platform;
    public string? platformId;
    public string? key;

    public PlatformKey()
    {
    }

    public PlatformKey(PlatformKeyId platform, string? platformId, string? key)
    {
        this.platform = platform;
        this.platformId = platformId;
        this.key = key;
    }
}
