namespace Zorvikar.Platform.AppServices;

/// <summary>
/// Remote configuration: switches and test groups read by key, with built-in defaults until
/// fetched values are activated.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>What the last fetch did and when values were last fetched.</summary>
    RemoteConfigInfo Info { get; }

    /// <summary>
    /// The built-in defaults (booleans, integers, reals or texts by key), served until fetched
    /// values are activated.
    /// </summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the published values; the outcome is in <see cref="Info"/> afterwards.</summary>
    Task FetchAsync();

    /// <summary>Makes the fetched values current; false when there was nothing new to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The current value of a key: activated, else default, else the static empty value.</summary>
    RemoteConfigValue GetValue(string key);
}
