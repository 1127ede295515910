namespace Zorvikar.Platform.Push;

/// <summary>
/// The push-endpoint service the game server sends pushes through: a platform endpoint per device token. Its answers
/// may complete on any thread. Tokens and endpoint addresses are secrets of the device: never logged.
/// </summary>
public interface IPushEndpoints
{
    /// <summary>A new endpoint of the platform application for the token; fails with <see cref="PushEndpointException"/>.</summary>
    Task<string> CreatePlatformEndpointAsync(string platformApplicationArn, string token, string customUserData);

    /// <summary>The endpoint's attributes ("Enabled", "Token", ...), or null when it has none.</summary>
    Task<IReadOnlyDictionary<string, string>?> GetEndpointAttributesAsync(string endpointArn);
}
