using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

public partial class SearchPanel
{
    /// <summary>
    /// The first press asks the server to scan around home, adds what the realm cache already holds, falls back to a
    /// search of the whole realm when nothing turns up, and goes to the nearest; each further press goes to the next.
    /// </summary>
    public void OnSearchClick()
    {
        noResultsObject?.SetActive(false);
        if (!ready || searching || locationNodes == null || ChosenDocuments() is not { } documents)
        {
            return;
        }

        if (documents.Count == 0)
        {
            LogUtils.LogError("No locations in this category");
            ShowNoResults();
            return;
        }

        if (searchResults != null)
        {
            AdvanceSearch();
            return;
        }

        var task = new LocationScanTask(SearchedSubtypes(documents));
        if (!task.Execute())
        {
            string? why = RefusalReason();
            ShowNoResults(why);

            // Without the scanning structure every press is refused alike: the button goes dim beside the reason
            // until another category is chosen, instead of staying lit for a search that cannot run.
            scannerMissing = why != null;
            UpdateButtons();
            return;
        }

        task.RequestFailedEvent += (_, _) => CancelSearch();
        task.OnLocationsReceived += (sender, _) => OnLocationsReceived(sender as List<Location>);
        searching = true;
        searchSpinner?.SetActive(true);
    }

    /// <summary>Shows the no-results line: why the search was refused when that is known, else that nothing was found.</summary>
    private void ShowNoResults(string? why = null)
    {
        noResultsText?.Text = why ?? Text(NoResultsKey);
        noResultsObject?.SetActive(true);
    }

    // The scan needs the scanning structure at home; saying so, and where it is built, tells the player what to do
    // instead of that the map holds nothing, while camps stand in sight. While the headquarters allows none yet,
    // the line names the headquarters level that does.
    private static string? RefusalReason()
    {
        string? scanner = SharedPlayerUtils.GetService<IStructureService>()?.GetScanningStructureSubtype();
        if (scanner == null || Player.GetCurrentPlayer()?.GetHome() is not { } home || home.HasStructure(scanner))
        {
            return null;
        }

        string name = LanguageContextHelper.GetStructureNameFromMold(scanner) ?? scanner;
        if (home.GetStructureAllowance(scanner) is not { Quantity: > 0 } && SharedStructureUtils.GetNextAllowanceLevel(scanner) is > 1 and var level)
        {
            return StringUtils.SafeFormat(Text(NoScannerUnlockKey), name, level);
        }

        return StringUtils.SafeFormat(Text(NoScannerKey), name);
    }

    /// <summary>The subtypes of the documents searched: all of them at any level, else those of the one level.</summary>
    public List<string> SearchedSubtypes(IEnumerable<LocationMold> documents) =>
        [.. documents.Where(document => searchLevel == 0 || document.level == searchLevel).Select(document => document.GetDocumentSubtype()).Distinct()];

    private List<LocationMold>? ChosenDocuments() =>
        selectedElement?.GetCategory() is { } category ? locationNodes?.categoryLocations.GetValueOrDefault(category.GetDocumentSubtype()) : null;

    private void OnLocationsReceived(List<Location>? locations)
    {
        if (!searching || IsDestroyed)
        {
            return;
        }

        List<Location> results = searchResults = locations ?? [];
        if (Player.GetCurrentPlayer() is not { } player || player.GetRealmUid() < 1 || ChosenDocuments() is not { } documents
            || SharedWorldMapUtils.GetRealmCache(player.GetRealmUid()) is not { } cache)
        {
            OnRealmCacheResult(results, []);
            return;
        }

        // The worker reads a copy made here, never the live cache or player, which the main thread goes on changing.
        RealmCacheSearch search = RealmCacheSearch.Copy(cache, results, SearchedSubtypes(documents), player);
        Action work = ClientState.Current.Bind(() =>
        {
            List<Location> found = search.Run(() => !ReferenceEquals(searchResults, results));
            MessageQueue.InvokeAction(() => OnRealmCacheResult(results, found));
        });
        if (!jobRunner(work))
        {
            work();
        }
    }

    private void OnRealmCacheResult(List<Location> results, List<Location> found)
    {
        if (IsDestroyed || !ReferenceEquals(searchResults, results) || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        long realmUid = player.GetRealmUid();
        if (realmUid >= 1)
        {
            foreach (Location location in found)
            {
                if (player.GetMarchByDestination(location.X, location.Y) == null && !SharedWorldMapUtils.HasAnyMarchInteracting(realmUid, location.X, location.Y))
                {
                    results.Add(location);
                }
            }
        }

        if (results.Count > 0)
        {
            OnSearchResultsReceived();
        }
        else
        {
            FindLocationsFallback(results);
        }
    }

    private void FindLocationsFallback(List<Location> results)
    {
        if (ChosenDocuments() is not { } documents || Player.GetCurrentPlayer() is not { } player || player.GetRealmUid() < 1)
        {
            CancelSearch();
            ShowNoResults();
            return;
        }

        var task = new FindLocationTask(player.GetRealmUid(), SearchedSubtypes(documents), 1);
        if (!task.Execute())
        {
            ShowNoResults();
            CancelSearch();
            return;
        }

        task.RequestFailedEvent += (_, _) => CancelSearch();
        task.OnLocationsReceived += (sender, _) =>
        {
            if (!IsDestroyed && searching && ReferenceEquals(searchResults, results))
            {
                results.AddRange(sender as List<Location> ?? []);
                OnSearchResultsReceived();
            }
        };
    }

    private void OnSearchResultsReceived()
    {
        CancelSearch();
        if (searchResults == null)
        {
            return;
        }

        if (Player.GetCurrentHome() is { } home)
        {
            var origin = new Vector2(home.X, home.Y);
            searchResults.Sort((a, b) => Vector2.Distance(origin, new Vector2(a.X, a.Y)).CompareTo(Vector2.Distance(origin, new Vector2(b.X, b.Y))));
        }

        locationIndex = 0;
        AdvanceSearch();
    }

    /// <summary>Moves the camera to the next result and selects its cell, wrapping after the last; without results, says so.</summary>
    private void AdvanceSearch()
    {
        if (CoreWorldMapController.Instance is not { } map)
        {
            return;
        }

        if (searchResults is not { Count: > 0 } results)
        {
            map.GetCurrentSelection()?.Deselect();
            ShowNoResults();
            return;
        }

        if (locationIndex < 0 || locationIndex >= results.Count)
        {
            LogUtils.LogError("Invalid location index");
            return;
        }

        Location location = results[locationIndex];
        map.ZoomToLocation(location);
        map.GetCurrentSelection()?.SelectTile(new RealmVector(location.X, location.Y), null, false);
        locationIndex = (locationIndex + 1) % results.Count;
    }

    private void CancelSearch()
    {
        searching = false;
        searchSpinner?.SetActive(false);
    }
}
