using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>
/// The pieces being placed or moved in the city: a build preview not built yet, or pieces picked up by a drag. It
/// moves them tile by tile inside the city and out of locked expansion areas, keeps the grid and the path tiles in
/// step, and sends the move or the build when the drag ends or the build is confirmed. The city selection
/// controller owns it and is its only caller.
/// </summary>
public sealed partial class CityStructurePreviewController
{
    private readonly List<StructureInstance> previewStructures = [];

    // The model objects of the previews that have one; the ignore list when the group's new place is checked.
    private readonly List<object> cachedPositionalStructures = [];

    private readonly List<StructureMoveInfo> structureMoves = [];
    private StructureInstance? primaryPreviewStructure;

    public int Count => previewStructures.Count;

    /// <summary>The primary preview: the first one, unless the one remembered has been destroyed.</summary>
    public StructureInstance? GetPrimaryPreviewStructure()
    {
        if (previewStructures.Count == 0 || (primaryPreviewStructure is not null && !EngineObject.IsAlive(primaryPreviewStructure)))
        {
            return null;
        }

        return previewStructures[0];
    }

    public bool IsStructure() => GetPrimaryPreviewStructure()?.IsStructure() == true;

    public bool IsVanityStructure() => GetPrimaryPreviewStructure()?.IsVanityStructure() == true;

    public string? GetSubtype() => GetPrimaryPreviewStructure()?.GetSubtype();

    public bool HasPreviews() => previewStructures.Count > 0;

    public IReadOnlyList<StructureInstance> GetPreviewStructures() => previewStructures;

    public IReadOnlyList<object> GetIgnoredStructuresList() => cachedPositionalStructures;

    /// <summary>The steps of the last group move.</summary>
    public IReadOnlyList<StructureMoveInfo> GetStructureMoves() => structureMoves;

    public void AddPreviewStructure(StructureInstance? instance)
    {
        if (!EngineObject.IsAlive(instance))
        {
            return;
        }

        primaryPreviewStructure ??= instance;
        previewStructures.Add(instance!);
        if (instance!.GetPositionalStructure() is { } positional)
        {
            cachedPositionalStructures.Add(positional);
        }

        CityTerrainManager.Instance?.AddStructureLocation(instance);
    }

    /// <summary>
    /// A build preview is destroyed and its ground cleared; a moved piece goes back to its model tile (which a sent
    /// move has already changed), so this is how a sent move becomes final and an unsent one is undone.
    /// </summary>
    public void RemovePreviewStructure(StructureInstance? instance)
    {
        if (!EngineObject.IsAlive(instance))
        {
            return;
        }

        var terrain = CityTerrainManager.Instance;
        if (instance!.IsBuildPreview())
        {
            int x = instance.GetPreviewX();
            int y = instance.GetPreviewY();
            EngineObject.Destroy(instance.SceneObject);
            if (instance.IsPath())
            {
                RestorePathTile(x, y, null);
            }

            terrain?.ClearStructureLocation(instance, (x, y), (instance.GetWidth(), instance.GetHeight()), true);
        }
        else
        {
            var previous = new GridCell(instance.GetPreviewX(), instance.GetPreviewY());
            instance.ResetPreviewPosition();
            var model = new GridCell(instance.GetX(), instance.GetY());
            if (instance.IsPath())
            {
                FetchPathTile(instance, tile => HandleMoveStructureUpdate(previous, model, tile));
            }

            instance.SetPosition(CityTerrainManager.GetTilePosition(model.x, model.y, 0f));
            if (model != previous && terrain is not null)
            {
                terrain.ClearStructureLocation(instance, (previous.x, previous.y), (instance.GetWidth(), instance.GetHeight()), false);
                terrain.AddStructureLocation(instance);
            }
        }

        StopFollowing(instance);
        if (ReferenceEquals(primaryPreviewStructure, instance))
        {
            primaryPreviewStructure = null;
        }
    }

    /// <summary>Removes every preview, then forgets them all.</summary>
    public void RemovePreviewStructures()
    {
        foreach (var instance in previewStructures)
        {
            RemovePreviewStructure(instance);
        }

        previewStructures.Clear();
        cachedPositionalStructures.Clear();
        primaryPreviewStructure = null;
    }

    public bool SetPrimaryPreviewStructure(StructureInstance instance)
    {
        if (!previewStructures.Contains(instance))
        {
            return false;
        }

        primaryPreviewStructure = instance;
        return true;
    }

    /// <summary>Whether the previews are anything but exactly this one instance.</summary>
    public bool HasPreviewChange(StructureInstance? instance) =>
        instance is null ? previewStructures.Count > 0 : previewStructures.Count != 1 || !ReferenceEquals(previewStructures[0], instance);

    /// <summary>Whether the previews differ from the instances of the selection's entries.</summary>
    public bool HasPreviewChanges(IReadOnlyList<CityStructureSelection> selections)
    {
        if (selections.Count != previewStructures.Count)
        {
            return true;
        }

        for (int i = 0; i < selections.Count; i++)
        {
            if (!ReferenceEquals(selections[i].structureInstance, previewStructures[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every entry has an instance and all share one subtype (true for none).</summary>
    public static bool ValidateSelections(IReadOnlyList<CityStructureSelection> selections)
    {
        string? subtype = null;
        for (int i = 0; i < selections.Count; i++)
        {
            if (!EngineObject.IsAlive(selections[i].structureInstance))
            {
                return false;
            }

            string? current = selections[i].structureInstance!.GetSubtype();
            if (i == 0)
            {
                subtype = current;
            }
            else if (!string.Equals(subtype, current, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The moving look on or off for every present preview.</summary>
    public void SetMoving(bool moving)
    {
        foreach (var instance in previewStructures)
        {
            if (EngineObject.IsAlive(instance))
            {
                instance.SetMoving(moving);
            }
        }
    }

    /// <summary>Whether no present preview stands off its model tile.</summary>
    public bool PreviewsInOriginalPosition()
    {
        foreach (var instance in previewStructures)
        {
            if (EngineObject.IsAlive(instance) && instance.ChangedPreviewPosition())
            {
                return false;
            }
        }

        return true;
    }

    private static void StopFollowing(StructureInstance instance)
    {
        if (CityTileSelectionController.Instance?.controller is { } camera && ReferenceEquals(camera.GetFollowSelectionObject(), instance.SceneObject))
        {
            camera.SetFollowSelection(null, 0f);
        }
    }
}
