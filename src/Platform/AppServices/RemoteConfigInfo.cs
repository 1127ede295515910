namespace Zorvikar.Platform.AppServices;

/// <summary>The remote configuration's fetch record; <see cref="FetchTime"/> is null until a fetch succeeded.</summary>
public sealed record RemoteConfigInfo(RemoteConfigFetchStatus LastFetchStatus, DateTime? FetchTime);
