using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// What an owner holds: one tracker per asset type (made on demand by the loading front) and the sets of its
/// sub-panels as children. Releasing it hands each tracker's release to the frame action queue and releases the
/// children; the set stays usable and registered afterwards.
/// </summary>
public class AssetTrackerSet : IAssetTracker
{
    private static readonly ContextLocal<int> nextId = new(() => 1);

    private Dictionary<Type, IAssetTracker>? trackersStore;
    private HashSet<AssetTrackerSet>? childSets;

    public AssetTrackerSet(object? owner, bool isGlobal)
    {
        Owner = owner;
        Id = nextId.Value++;
        AddressableController.Instance?.AddAssetTracker(this, isGlobal);

        // A scene transition waits for the assets of the current scene and of the global set once any set exists.
        AddressablesLoadingUnit.SetReading(WideScopeAssetLoading.Instance);
    }

    /// <summary>Raised after every asset cached in any of the set's trackers.</summary>
    public event Action? AssetLoadComplete;

    public int Id { get; }

    public object? Owner { get; }

    /// <summary>The trackers by key type; null until the first tracker is added or asked for.</summary>
    public IReadOnlyDictionary<Type, IAssetTracker>? Trackers => trackersStore;

    /// <summary>True when any own tracker loads, else when any child set (at any depth) does.</summary>
    public bool IsLoading => (trackersStore?.Values.Any(t => t?.IsLoading == true) ?? false) || (childSets?.Any(c => c.IsLoading) ?? false);

    /// <summary>Loading entries of the own trackers; child sets are not counted.</summary>
    public int LoadingCount => trackersStore?.Values.Sum(t => t?.LoadingCount ?? 0) ?? 0;

    /// <summary>Entries of the own trackers; child sets are not counted.</summary>
    public int Count => trackersStore?.Values.Sum(t => t?.Count ?? 0) ?? 0;

    /// <summary>Adds a tracker under key type <typeparamref name="T"/>; false (with a warning) when one is already there.</summary>
    public bool AddTracker<T>(T tracker)
        where T : class, IAssetTracker
    {
        trackersStore ??= [];
        if (trackersStore.TryGetValue(typeof(T), out var stored))
        {
            LogUtils.LogWarning($"Tracker already exists [storedTracker.Id={stored.Id}, type={typeof(T).FullName}, tracker.Id={tracker.Id}]");
            return false;
        }

        trackersStore[typeof(T)] = tracker;
        tracker.AssetLoadComplete += OnTrackerLoadComplete;
        return true;
    }

    /// <summary>The tracker under key type <typeparamref name="T"/>, or null; never makes one.</summary>
    public T? GetTracker<T>()
        where T : class, IAssetTracker
    {
        trackersStore ??= [];
        return trackersStore.GetValueOrDefault(typeof(T)) as T;
    }

    /// <summary>True when the child was not yet one.</summary>
    public bool AddChild(AssetTrackerSet child) => (childSets ??= []).Add(child);

    public bool RemoveChild(AssetTrackerSet child) => childSets?.Remove(child) ?? false;

    /// <summary>
    /// Forgets every tracker at once, each released by a priority-1 action on the frame action queue (at once without
    /// a queue), then releases the child sets and forgets them.
    /// </summary>
    public void ReleaseAll()
    {
        if (trackersStore is not null)
        {
            foreach (var tracker in trackersStore.Values)
            {
                if (tracker is null)
                {
                    continue;
                }

                if (FrameActionQueue.Instance is { } queue)
                {
                    queue.AddAction(new AssetSetReleaseAction(tracker, 1));
                }
                else
                {
                    tracker.ReleaseAll();
                }

                tracker.AssetLoadComplete -= OnTrackerLoadComplete;
            }

            trackersStore.Clear();
        }

        if (childSets is not null)
        {
            foreach (var child in childSets.ToArray())
            {
                child.ReleaseAll();
            }

            childSets.Clear();
        }
    }

    /// <summary>A set never caches assets itself.</summary>
    public void CacheAsset(AssetReference reference, object? asset) =>
        throw new NotImplementedException("An asset tracker set caches nothing itself; its trackers do.");

    public void VerboseLog(string message) => LogUtils.Log(message);

    public override string ToString() => $"AssetTrackerSet[id={Id}, owner={Owner}]";

    private void OnTrackerLoadComplete() => AssetLoadComplete?.Invoke();
}
