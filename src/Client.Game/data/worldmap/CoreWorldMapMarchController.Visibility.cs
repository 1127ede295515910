using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// Which shown marches get a scene object: those whose path crosses a grid on screen, and the player's own.
public abstract partial class CoreWorldMapMarchController
{
    // The grids on screen; none until the camera reports them, and again once the controller is disabled.
    private List<RealmVectorStruct>? grids;

    // The marches being updated, copied since an update may add or remove marches; kept, so that the updates
    // the camera asks for every frame copy into the same list. A nested update takes a copy of its own.
    private readonly List<AbstractWorldMapMarch> updating = [];
    private bool isUpdating;

    /// <summary>Takes the grids on screen and refreshes the shown marches that are in view.</summary>
    public void UpdateCamera(List<RealmVectorStruct>? visibleGrids)
    {
        grids = visibleGrids;
        UpdateMarches();
    }

    /// <summary>Updates the object of each march in view, making it for a march that comes into view.</summary>
    public void UpdateMarches()
    {
        if (destroyed)
        {
            return;
        }

        if (isUpdating)
        {
            UpdateEach([.. marches]);
            return;
        }

        isUpdating = true;
        try
        {
            updating.AddRange(marches);
            UpdateEach(updating);
        }
        finally
        {
            updating.Clear();
            isUpdating = false;
        }
    }

    private void UpdateEach(List<AbstractWorldMapMarch> shownMarches)
    {
        foreach (var shown in shownMarches)
        {
            if (!IsVisible(shown))
            {
                continue;
            }

            if (shown.HasWorldObject())
            {
                shown.UpdateWorldObject(false);
            }
            else
            {
                OnUpdateVisuals(shown, true);
            }
        }
    }

    private void UpdateVisuals(AbstractWorldMapMarch worldMarch, bool forceUpdate, bool skipVisibleCheck)
    {
        if (!destroyed && (skipVisibleCheck || IsVisible(worldMarch)))
        {
            OnUpdateVisuals(worldMarch, forceUpdate);
        }
    }

    /// <summary>Makes sure the march has its scene object and brings it up to the march.</summary>
    protected virtual void OnUpdateVisuals(AbstractWorldMapMarch worldMarch, bool forceUpdate)
    {
        if (destroyed)
        {
            return;
        }

        worldMarch.GetWorldObject();
        worldMarch.UpdateWorldObject(forceUpdate);
    }

    // A march the server sent no crossed grids for cannot be told out of view, so it is drawn.
    private bool IsVisible(AbstractWorldMapMarch worldMarch)
    {
        var crossed = worldMarch.March.GetIntersects();
        if (grids == null || crossed.Count == 0 || worldMarch.HasWorldObject())
        {
            return true;
        }

        if (SharedPlayerUtils.GetCurrentPlayer() is not { } current)
        {
            return false;
        }

        if (current.GetUniqueId() == worldMarch.Player.UniqueId)
        {
            return true;
        }

        foreach (var grid in grids)
        {
            foreach (var node in crossed)
            {
                if (grid.x == node.X && grid.y == node.Y)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
