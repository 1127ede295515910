/*
 * Serves lookups from a table of default texts that SetDefaultsAsync fills and GetValue reads.
 * Fetching only updates the status in Info, and activating reports nothing new, so neither touches
 * the table. One lock guards both the table and the fetch record, and the tasks returned are
 * already complete.
 */
namespace Zorvikar.Platform.AppServices;

/// <summary>
/// Remote configuration without its service: every fetch fails, nothing is ever activated, and
/// every lookup answers with the game's defaults.
/// </summary>
public sealed class RemoteConfigStandIn : RecordingStandIn, IRemoteConfig
{
    private readonly Lock valuesLock = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private RemoteConfigInfo info = new(RemoteConfigFetchStatus.Pending, null);

    public RemoteConfigStandIn(IPlatformLog log)
        : base("RemoteConfig", log)
    {
    }

    public RemoteConfigInfo Info
    {
        get
        {
            lock (valuesLock)
            {
                return info;
            }
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        Record(nameof(SetDefaultsAsync), string.Join(", ", defaults.Keys));
        // The new table is built outside the lock and swapped in whole, so a lookup sees the old
        // set or the new one, never a mixture; keys missing from the new set are gone.
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            texts[key] = value is null ? string.Empty : RemoteConfigValue.ToText(value);
        }

        lock (valuesLock)
        {
            this.defaults = texts;
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync()
    {
        Record(nameof(FetchAsync));

        // The service cannot be reached from here; a failed fetch, not an empty success, is the truth.
        lock (valuesLock)
        {
            // Only the status changes; FetchTime stays null.
            info = info with { LastFetchStatus = RemoteConfigFetchStatus.Failure };
        }

        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        Record(nameof(ActivateAsync));
        return Task.FromResult(false);
    }

    public RemoteConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Record(nameof(GetValue), key);
        lock (valuesLock)
        {
            // A default of true is stored as "true" and returned with source Default; an unknown
            // key gives the static value, which reads as false or 0.
            return defaults.TryGetValue(key, out var text)
                ? new RemoteConfigValue(text, RemoteConfigValueSource.Default)
                : RemoteConfigValue.Static;
        }
    }
}
