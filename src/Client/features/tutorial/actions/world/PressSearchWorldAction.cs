/*
 * Waits for the search panel, points at its search button, and on the press clicks that button
 * while listening for the selection the search makes. OnSelectionEvent turns the selected cell
 * into a location and stores it on the active tutorial step, where OpenMarchPanelAction reads it.
 * The press therefore doesn't complete the step; a usable selection does. Presses and selections
 * are listened for in turn, and Unset ends both.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the search window's search button; the press runs the search, and the world-map cell it selects gives
/// the location that the step's later actions go to.
/// </summary>
public sealed class PressSearchWorldAction : AbstractPressButtonTutorialAction
{
    private readonly SearchPanelWait panelWait = new();
    private SearchPanel? searchPanel;
    /// <summary>
    /// True from subscribing to SelectionEvent until StopListeningForSelection, so the handler is
    /// removed only if it was added.
    /// </summary>
    private bool listeningForSelection;

    public PressSearchWorldAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set() => panelWait.Start(Point);

    public override void Unset()
    {
        StopListeningForPresses();
        StopListeningForSelection();
        panelWait.Stop();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (CorePlayerEvents.Get() is { } events)
        {
            // Subscribed before the click below, so that a selection raised during the click
            // itself is caught.
            events.SelectionEvent += OnSelectionEvent;
            listeningForSelection = true;
        }

        searchPanel?.searchButton?.OnClick.Invoke();
    }

    public void OnSelectionEvent(object? sender, SelectionEventArgs e)
    {
        // Selections from another HUD state, or with nothing selected, are passed over and the
        // listening goes on; only a real world-map selection gets past here.
        if (completed || skipped || e.hudState != HudState.WorldMap || e.selection is not WorldMapSelection selection || !selection.HasSelection())
        {
            return;
        }

        // The first real selection decides the step, for success or for a skip, so later ones
        // aren't wanted.
        StopListeningForSelection();
        if (selection.GetSelection() is not { } cell)
        {
            SkipWithError("Selected Tile was null for World Map Selection");
            return;
        }

        // Without a map controller the realm becomes -1, and the test below turns away -1 and 0
        // alike before the cache is asked; realm 1 is the lowest looked up.
        long realm = CoreWorldMapController.Instance?.GetViewingRealm() ?? -1;
        if (realm < 1 || SharedWorldMapUtils.GetRealmCache(realm) is not { } cache)
        {
            SkipWithError("Realm Cache was null during tutorial step");
            return;
        }

        // A scan's find far from home lies in a grid not loaded yet: the search's own result for the cell stands in.
        RealmGridData? grid = cache.GetGridDataFromTile(cell.x, cell.y);
        Location? found = grid?.GetLocationAt(cell.x, cell.y)
            ?? searchPanel?.SearchResults?.FirstOrDefault(result => result.X == cell.x && result.Y == cell.y);
        if (found == null)
        {
            // Reached when the search results have no match either; the text tells whether the
            // grid was missing or was there without a location at the cell.
            SkipWithError(grid == null
                ? "Grid Data for Ralm Vector position was null during tutorial step"
                : "Location for specified Grid data was null during tutorial step");
            return;
        }

        // Stored before Complete, so that the location is in place for whatever action runs next.
        tutorial.GetActiveTutorialStep()?.SetState(new SearchWorldTutorialState(found));
        Complete();
    }

    private void Point(SearchPanel panel)
    {
        searchPanel = panel;
        if (panel.searchButton is not { } button)
        {
            SkipWithError("Search button was null on the search panel");
            return;
        }

        ListenForPresses();
        ShowIndicator(button);
    }

    private void StopListeningForSelection()
    {
        if (listeningForSelection && CorePlayerEvents.Get() is { } events)
        {
            events.SelectionEvent -= OnSelectionEvent;
        }

        listeningForSelection = false;
    }
}
