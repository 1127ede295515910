using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City;

// The level badge and the status canvas a placed structure carries over itself.
public sealed partial class StructureInstance
{
    public StructureLevelCanvas? levelCanvas;
    public StructureStatusCanvas? statusCanvas;
    public Transform? levelCanvasTransform;
    public Transform? statusCanvasTransform;

    private bool isAwaitingExpansion;

    /// <summary>Whether the level badge waits for the blocked area around the structure to open.</summary>
    public bool IsAwaitingExpansion => isAwaitingExpansion;

    /// <summary>
    /// The status canvas, made from the scene's template the first time the structure has something to show; a
    /// structure with nothing to show gets none.
    /// </summary>
    public StructureStatusCanvas? CreateStatusCanvas()
    {
        if (!IsPlacedStructure())
        {
            return null;
        }

        if (EngineObject.IsAlive(statusCanvas))
        {
            return statusCanvas;
        }

        // An object made without either anchor (a placeholder box) carries no canvases at all.
        if (!StructureCanvasController.HasStatus(this) || StatusTemplate() is not { } template || (statusCanvasTransform ?? levelCanvasTransform) is null)
        {
            return null;
        }

        Transform? anchor = statusCanvasTransform;
        if (anchor is null)
        {
            LogUtils.LogWarning("Missing status canvas transform: " + TypeName());
            anchor = levelCanvasTransform!;
        }

        var node = template.Instantiate(anchor.SceneObject);
        node.Transform.Position = anchor.Position;
        node.Transform.Rotation = anchor.Rotation;
        node.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var created = node.GetComponent<StructureStatusCanvas>() ?? node.AddComponent<StructureStatusCanvas>();
        SetCityCamera(created.canvas);
        statusCanvas = created;
        created.SetStructure(this);
        return created;
    }

    public StructureStatusCanvas? GetStatusCanvas() => EngineObject.IsAlive(statusCanvas) ? statusCanvas : null;

    /// <summary>
    /// The level badge under its anchor, made on first use; none for a blocked expansion, and none while the structure
    /// stands inside a blocked area of the home city (the segment unlock asks again).
    /// </summary>
    public StructureLevelCanvas? CreateLevelCanvas()
    {
        if (levelCanvasTransform is null || !IsPlacedStructure() || isBlockedStructure)
        {
            return null;
        }

        var structure = Structure!;
        isAwaitingExpansion = false;
        if (Player.GetCurrentHome() is { } home && home.IsInBlockedArea(structure))
        {
            isAwaitingExpansion = true;
            return null;
        }

        if (EngineObject.IsAlive(levelCanvas))
        {
            levelCanvas!.SetStructure(structure);
            if (!isSelected)
            {
                levelCanvas.SceneObject.SetActive(true);
            }

            return levelCanvas;
        }

        if (LevelTemplate() is not { } template)
        {
            return null;
        }

        var created = EngineUtils.Instantiate<StructureLevelCanvas>(template, levelCanvasTransform, false);
        SetCityCamera(created.canvas);
        levelCanvas = created;
        created.SetStructure(structure);
        return created;
    }

    public StructureLevelCanvas? GetLevelCanvas() => EngineObject.IsAlive(levelCanvas) ? levelCanvas : null;

    public void ShowLevelCanvas() => GetLevelCanvas()?.SceneObject.SetActive(true);

    public void HideLevelCanvas() => GetLevelCanvas()?.SceneObject.SetActive(false);

    /// <summary>
    /// Lets the level badge step back behind the action panel, or come forward again, by its anchor: whether the
    /// badge itself is shown stays the structure's own business. An anchor that also carries the status canvas is
    /// left alone.
    /// </summary>
    public void SetLevelBadgeSteppedBack(bool steppedBack)
    {
        if (levelCanvasTransform is { } anchor && statusCanvasTransform is { } status && !ReferenceEquals(anchor, status))
        {
            anchor.SceneObject.SetActive(!steppedBack);
        }
    }

    // Canvases belong to placed structures only; a destroyed instance makes none.
    private bool IsPlacedStructure()
    {
        if (!EngineObject.IsAlive(this))
        {
            return false;
        }

        if (Structure is null)
        {
            LogUtils.LogWarning("Canvases may only be created with Structures.");
            return false;
        }

        return true;
    }

    private string TypeName() => StructureTypeConverter.TryGet(GetSubtype(), out var type) ? type.ToString() : GetSubtype() ?? string.Empty;

    private static Blueprint? LevelTemplate() => StructureBlueprintResourceManager.Instance?.structureLevelCanvas ?? StructureLevelCanvas.Blueprint;

    private static Blueprint? StatusTemplate() => StructureBlueprintResourceManager.Instance?.structureStatusCanvas ?? StructureStatusCanvas.Blueprint;

    private static void SetCityCamera(Zorvikar.Engine.Ui.Canvas? canvas)
    {
        if (canvas is not null)
        {
            canvas.WorldCamera = CameraManager.Instance?.cityCamera;
        }
    }
}
