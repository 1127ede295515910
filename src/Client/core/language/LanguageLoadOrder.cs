namespace Zorvikar.Client.Core.Language;

/// <summary>Where the client file is looked for first: the built-in copy or the downloaded one.</summary>
public enum LanguageLoadOrder
{
    LoadFromLocalThenRemote = 0,
    LoadFromRemoteThenLocal = 1,
}
