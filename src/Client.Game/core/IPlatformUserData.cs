namespace Zorvikar.Client.Core;

/// <summary>Platform account data that loading hands to the platform providers; opaque to the client.</summary>
public interface IPlatformUserData
{
}
