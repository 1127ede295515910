namespace Zorvikar.Client.Core.Language;

/// <summary>Where the client file is read from, and in which order: the built-in copy, the downloaded one, or both.</summary>
public enum ClientLanguageLoadType
{
    LoadFromLocalOnly = 0,
    LoadFromRemoteOnly = 1,
    LoadFromLocalThenRemote = 2,
    LoadFromRemoteThenLocal = 3,
}
