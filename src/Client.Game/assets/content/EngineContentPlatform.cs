/*
 * Serves the content steps from the engine's catalogue: a check finds whether an update exists,
 * UpdateCatalogs applies it, and labels then resolve to locations that can be measured and
 * downloaded. Locations come from the catalogue in force at the time of the call, so an update
 * belongs before locating.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>The content steps' platform over the engine's asset system and its content source.</summary>
public sealed class EngineContentPlatform(AssetSystem assets) : IContentPlatform
{
    private const string ContentCatalogName = "content";

    /// <summary>
    /// Checks the engine's content source; without one, the game's server (its base address + "content/") becomes
    /// the source once the game manager can say where that is.
    /// </summary>
    public ContentCatalogCheck CheckForCatalogUpdates()
    {
        assets.ContentSource ??= HttpContentSource.ForGame();
        AssetHandle<bool> check = assets.CheckForCatalogUpdatesAsync();
        // The first read after completion takes the result, releases the engine's handle and keeps
        // the list here, so later reads do not touch a released handle.
        IReadOnlyList<string>? found = null;
        return new ContentCatalogCheck(() => check.IsDone, () =>
        {
            if (found is null)
            {
                found = check.Result ? [ContentCatalogName] : [];
                check.Release();
            }

            return found;
        });
    }

    public void UpdateCatalogs(IReadOnlyList<string> catalogs)
    {
        // The names only say whether there is anything to apply; the cache is cleaned only after
        // UpdateCatalog returns true.
        if (catalogs.Count > 0 && assets.UpdateCatalog())
        {
            assets.CleanCache();
        }
    }

    public bool TryLocate(IReadOnlyList<string> labels, out IReadOnlyList<AssetLocation> locations)
    {
        locations = assets.Catalog.LocateByLabels(labels);
        return true;
    }

    public bool TryGetDownloadSize(IReadOnlyList<AssetLocation> locations, out long size, out IReadOnlyList<AssetLocation> dependencies, out string status)
    {
        var files = new List<AssetLocation>();
        var seen = new HashSet<AssetLocation>();
        var queue = new Queue<AssetLocation>(locations);
        while (queue.TryDequeue(out AssetLocation? location))
        {
            // Skipping locations already seen counts a shared dependency once and ends the walk on
            // circular dependencies.
            if (!seen.Add(location))
            {
                continue;
            }

            // A built-in location is left out of the files, but its dependencies are still walked.
            if (!location.BuiltIn)
            {
                files.Add(location);
            }

            foreach (string guid in location.Dependencies)
            {
                if (assets.Catalog.FindGuid(guid) is { } dependency)
                {
                    queue.Enqueue(dependency);
                }
            }
        }

        dependencies = files;
        // Files already available stay in the list but add 0: with one of 300 bytes available and
        // one of 200 not, both are listed and the size is 200.
        size = files.Sum(GetDownloadSize);
        status = nameof(AssetStatus.Succeeded);
        return true;
    }

    public long GetDownloadSize(AssetLocation dependency) => assets.IsAvailable(dependency) ? 0 : dependency.Size;

    public IContentDownload Download(IReadOnlyList<AssetLocation> locations) =>
        new EngineContentDownload(assets.DownloadDependenciesAsync(locations.Select(l => l.Guid).Distinct().ToArray()));
}
