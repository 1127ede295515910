using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;
using EnginePlane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Features.City;

public sealed partial class CityTileSelectionController
{
    /// <summary>The text shown when a drag meets the structure lock.</summary>
    public const string PositionLockMessageKey = "building_position_lock_enabled_message";

    private readonly CityStructurePreviewController previewController = new();

    /// <summary>A move of existing pieces is under way.</summary>
    public bool isMovingStructure;

    /// <summary>A build preview is placed and awaits confirmation.</summary>
    public bool isBuildingStructure;

    /// <summary>The ground the drags are projected on.</summary>
    public EnginePlane groundPlane = new(Vector3.UnitY, 0f);

    /// <summary>From the touched ground point to the dragged piece's anchor.</summary>
    public Vector3 dragOffset;

    /// <summary>The player's structure lock: built pieces do not move while it is on.</summary>
    public bool structurePositionsLocked;

    private bool isDraggingStructureValue;

    /// <summary>Raised when a structure drag starts and when it ends.</summary>
    public event Action<bool>? OnStructureDragChanged;

    /// <summary>A structure drag is under way; the camera reads it.</summary>
    public bool isDraggingStructure => isDraggingStructureValue;

    public CityStructurePreviewController PreviewController => previewController;

    /// <summary>The primary preview, or null.</summary>
    public StructureInstance? GetPreviewStructure() => previewController.GetPrimaryPreviewStructure();

    /// <summary>The primary preview, or null; the grid paints it on every refresh.</summary>
    public StructureInstance? PreviewStructure => GetPreviewStructure();

    public bool HasPreviews() => previewController.HasPreviews();

    bool ICityStructureDrag.hasStructurePreview => HasPreviews();

    public IReadOnlyList<StructureInstance> GetPreviewStructures() => previewController.GetPreviewStructures();

    public bool IsBuildingStructure() => GetPreviewStructure()?.IsBuildPreview() == true;

    public void SetStructureLock(bool locked)
    {
        structurePositionsLocked = locked;
        Ui.Presentation.Structures.StructureUtils.SetStructureLock(locked);
    }

    public bool GetStructureLock() => structurePositionsLocked;

    public void SetStructureDragging(bool dragging)
    {
        if (isDraggingStructureValue == dragging)
        {
            return;
        }

        isDraggingStructureValue = dragging;
        OnStructureDragChanged?.Invoke(dragging);
    }

    /// <summary>
    /// Called by the camera when its drag threshold is crossed: a press on a selected piece lifts the selection
    /// and drags it instead of the camera. True while the camera must stay still.
    /// </summary>
    public bool StartDragStructure()
    {
        if (!selection.HasSelection() || selectionCamera is not { } camera)
        {
            return false;
        }

        Vector3 pointer = GetInputPosition();
        Ray ray = camera.ScreenPointToRay(new Vector2(pointer.X, Zorvikar.Engine.Runtime.Screen.Height - pointer.Y));
        int count = Physics.RaycastNonAlloc(ray, raycastHits, raySelectionDistance, selectablesMask);
        if (GetSelectionStructureFromRaycasts(count) is not { } hit)
        {
            return isMovingStructure;
        }

        if (structurePositionsLocked && !hit.IsBuildPreview())
        {
            if (LanguageContext.HasScriptLanguageEntry(PositionLockMessageKey))
            {
                ToastUtils.BeginToast(LanguageContext.GetScriptLanguageEntry(PositionLockMessageKey, null) ?? string.Empty);
            }

            selection.Poke();
            return false;
        }

        if (hit.IsAbandoned || hit.Structure?.Unmovable == true)
        {
            return false;
        }

        SetPreviewStructures(selection.GetMultipleSelections());
        previewController.SetMoving(true);
        if (selection.GetSingleSelection() is { } single)
        {
            previewController.SetPrimaryPreviewStructure(single);
        }

        dragOffset = DragOffsetFor(hit, ray);
        DeactivateActionsPanel();
        controller?.SetFollowSelection(hit.SceneObject, 0f);
        SetStructureDragging(true);
        isMovingStructure = true;
        return true;
    }

    /// <summary>Each frame of a drag: the group goes to the tile under the pointer, kept in its grip.</summary>
    public void HandleMoveStructure()
    {
        if (!selection.HasSelection() || selectionCamera is not { } camera)
        {
            return;
        }

        Vector3 pointer = GetInputPosition();
        HandleMoveStructure(camera.ScreenPointToRay(new Vector2(pointer.X, Zorvikar.Engine.Runtime.Screen.Height - pointer.Y)));
    }

    /// <summary>The drag step for a ray: a ray along or away from the ground is ignored for that frame.</summary>
    public void HandleMoveStructure(Ray ray)
    {
        if (GroundPoint(ray) is not { } point)
        {
            return;
        }

        previewController.AdjustPreviewPositions(GetTile(point.X + dragOffset.X, point.Z + dragOffset.Z));
    }

    /// <summary>
    /// Ends a drag: a build preview stays where it was dropped; a move is sent, and unless it was refused away from
    /// its start the pieces are put down and selected again.
    /// </summary>
    public void EndDragStructure()
    {
        SetStructureDragging(false);
        if (isBuildingStructure)
        {
            UpdateActionsPanel(false);
            return;
        }

        if (!previewController.HasPreviews())
        {
            return;
        }

        if (!previewController.ConfirmMoveStructures() && !previewController.PreviewsInOriginalPosition())
        {
            return;
        }

        CancelPreviews();
        if (selection.HasMultipleSelection())
        {
            var first = selection.GetMultipleSelections()[0];
            selection.SelectTile(first.tile, first.structureInstance);
        }
        else
        {
            selection.Reselect();
        }
    }

    /// <summary>Both modes cleared and every preview removed.</summary>
    public void CancelPreviews()
    {
        isMovingStructure = false;
        isBuildingStructure = false;
        ClearPreviewStructures();
    }

    /// <summary>Makes the instance the one preview (none clears them), announcing when editing starts or stops.</summary>
    public void SetPreviewStructure(StructureInstance? preview)
    {
        if (!previewController.HasPreviewChange(preview))
        {
            return;
        }

        int before = previewController.Count;
        previewController.RemovePreviewStructures();
        previewController.AddPreviewStructure(preview);
        AnnounceEditChange(before);
    }

    /// <summary>Makes the selection's pieces the previews, when they differ and share one subtype.</summary>
    public void SetPreviewStructures(IReadOnlyList<CityStructureSelection> selections)
    {
        if (!previewController.HasPreviewChanges(selections) || !CityStructurePreviewController.ValidateSelections(selections))
        {
            return;
        }

        int before = previewController.Count;
        previewController.RemovePreviewStructures();
        foreach (var entry in selections)
        {
            previewController.AddPreviewStructure(entry.structureInstance);
        }

        AnnounceEditChange(before);
    }

    public void ClearPreviewStructures()
    {
        bool had = previewController.HasPreviews();
        previewController.RemovePreviewStructures();
        if (had)
        {
            onEditStructureEnd?.Invoke();
        }
    }

    // A single 1×1 piece dragged alone snaps with its middle under the pointer; anything else keeps its grip.
    private Vector3 DragOffsetFor(StructureInstance hit, Ray ray)
    {
        if (previewController.Count == 1 && hit.GetWidth() == 1 && hit.GetHeight() == 1)
        {
            float half = CityTerrain.TileSize * 0.5f;
            return new Vector3(half, 0f, half);
        }

        return GroundPoint(ray) is { } touched ? hit.Transform.Position - touched : Vector3.Zero;
    }

    // Where the ray meets the ground; none along it, behind the camera or at the camera itself.
    private Vector3? GroundPoint(Ray ray) =>
        groundPlane.Raycast(ray, out float enter) && enter > 0f ? ray.Origin + (Vector3.Normalize(ray.Direction) * enter) : null;

    private void AnnounceEditChange(int before)
    {
        int after = previewController.Count;
        if (before > 0 && after == 0)
        {
            onEditStructureEnd?.Invoke();
        }
        else if (before == 0 && after > 0)
        {
            onEditStructureStart?.Invoke();
            HideQuestContainer();
        }
    }

    // The first hit that belongs to the selection.
    private StructureInstance? GetSelectionStructureFromRaycasts(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (raycastHits[i].Collider is { } collider && EngineObject.IsAlive(collider)
                && collider.SceneObject.GetComponentInParent<StructureInstance>() is { } candidate && selection.HasStructureInstance(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static class CityTerrain
    {
        public static int TileSize => Terrain.CityTerrainManager.GetTileSize(10);
    }
}
