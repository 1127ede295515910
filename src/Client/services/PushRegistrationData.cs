namespace Zorvikar.Client.Services;

/// <summary>The push service's registration of this device: its messaging token, endpoint and the two marketing services' ids.</summary>
public sealed record PushRegistrationData(string? pushToken, string? snsEndpointArn, string? swrveId, string? leanplumId);
