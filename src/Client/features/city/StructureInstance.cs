using System.Numerics;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The scene object of one structure, vanity piece or preview of the city.</summary>
public sealed partial class StructureInstance : CitySelectable
{
    private IPositionalStructure? positionalStructure;
    private IPreviewStructure? previewStructure;
    private int width;
    private int height;
    private int x;
    private int y;
    private bool isMoving;
    private bool isSelected;
    private bool isAbandoned;
    private bool isBlockedStructure;
    private bool isDebris;
    private bool isShowingOverlap;

    /// <summary>The placed structure, or null for a vanity piece or a preview.</summary>
    public Structure? Structure => positionalStructure as Structure;

    public string? Subtype => GetSubtype();

    /// <summary>The little routines city walkers perform at this structure.</summary>
    public List<Characters.StructureCharacterActivity> structureCharacterActivities = [];

    public bool IsAbandoned => isAbandoned;

    public bool IsBlockedStructure => isBlockedStructure;

    public bool IsDebris => isDebris;

    /// <summary>Shows that structure; the structure controller calls it when it spawns the object.</summary>
    public void SetStructure(Structure structure) => Init(structure);

    /// <summary>Shows a placed structure or vanity piece and copies its tile and footprint.</summary>
    public void Init(IPositionalStructure? positional)
    {
        positionalStructure = positional;
        if (positional is null)
        {
            LogUtils.LogError("Position structure is missing");
            return;
        }

        if (positional is Structure structure)
        {
            width = structure.Width;
            height = structure.Height;
            isBlockedStructure = structure.IsBlockedStructure();
            isDebris = structure.IsDebrisStructure();
            isAbandoned = structure.IsAbandoned();
            if (structure.IsUpgrading())
            {
                SpawnConstruction();
            }
            else
            {
                ClearConstruction();
            }

            CreateStatusCanvas();
            if (structure.GetLevel() >= 1)
            {
                ShowModelIfAny();
                SetAbandoned(false);
                if (structure.IsUpgrading() || isBlockedStructure)
                {
                    HideLevelCanvas();
                }
                else
                {
                    CreateLevelCanvas();
                }
            }
            else if (!structure.IsUpgrading() && isAbandoned)
            {
                CreateLevelCanvas();
                SetAbandoned(true);
            }
            else
            {
                ShowModelIfAny();
            }

            GetStatusCanvas()?.UpdateCanvas();
        }
        else if (positional is VanityStructureInstance vanity)
        {
            width = vanity.GetWidth();
            height = vanity.GetHeight();

            // A path piece is drawn by the path tiles, not by its model.
            if (IsPath())
            {
                HideModelIfAny();
            }
            else
            {
                ShowModelIfAny();
            }
        }

        x = positional.GetX();
        y = positional.GetY();
        RegisterForRendering();
    }

    /// <summary>The node holding the structure's 3D model.</summary>
    public SceneObject? modelParent;

    /// <summary>Shown for an abandoned structure, and for a claimed one.</summary>
    public SceneObject? abandonedContent;

    public SceneObject? claimedContent;

    private bool registeredForRendering;

    public void ShowStructureModel()
    {
        if (modelParent is null)
        {
            LogUtils.LogError("No model parent on " + Name);
            return;
        }

        modelParent.SetActive(true);
    }

    public void HideStructureModel()
    {
        if (modelParent is null)
        {
            LogUtils.LogWarning("HideStructureModel [" + Name + "] -> ModelParent not assigned");
            return;
        }

        modelParent.SetActive(false);
    }

    /// <summary>Shows the abandoned content of an abandoned structure and the claimed content of any other.</summary>
    public void SetAbandoned(bool abandoned)
    {
        isAbandoned = abandoned;
        claimedContent?.SetActive(!abandoned);
        abandonedContent?.SetActive(abandoned);
    }

    // The initialisations show or hide the model only where one is wired: an object built in code without a model
    // parent has nothing to show, and would otherwise report a missing part on every change of its structure.
    private void ShowModelIfAny()
    {
        if (modelParent is not null)
        {
            ShowStructureModel();
        }
    }

    private void HideModelIfAny()
    {
        if (modelParent is not null)
        {
            HideStructureModel();
        }
    }

    // Drawn only while no opaque screen covers the city.
    private void RegisterForRendering()
    {
        if (!registeredForRendering && RenderingController.Instance is { } rendering)
        {
            rendering.AddTarget(SceneObject);
            registeredForRendering = true;
        }
    }

    protected override void OnDestroy()
    {
        ClearConstruction();
        if (registeredForRendering)
        {
            RenderingController.Instance?.RemoveTarget(SceneObject);
        }
    }

    /// <summary>Shows a build or move preview at tile (x, y); a preview is selected and moving from the start.</summary>
    public void InitPreview(IPreviewStructure? preview, int x, int y)
    {
        previewStructure = preview;
        if (preview is null)
        {
            LogUtils.LogError("Preview structure is missing");
            return;
        }

        this.x = x;
        this.y = y;
        width = preview.GetWidth();
        height = preview.GetHeight();
        isDebris = false;
        isAbandoned = false;
        isBlockedStructure = false;
        isSelected = true;
        isMoving = true;
        if (IsPath())
        {
            HideModelIfAny();
        }

        RegisterForRendering();
    }

    public IPositionalStructure? GetPositionalStructure() => positionalStructure;

    public IPreviewStructure? GetPreviewStructure() => previewStructure;

    /// <summary>The preview object, else the placed one.</summary>
    public IPreviewStructure? GetActivePreviewStructure() => previewStructure ?? positionalStructure as IPreviewStructure;

    /// <summary>The preview position while previewing, else the placed object's tile.</summary>
    public int GetX() => previewStructure is not null ? x : positionalStructure?.GetX() ?? x;

    public int GetY() => previewStructure is not null ? y : positionalStructure?.GetY() ?? y;

    public int GetPreviewX() => x;

    public int GetPreviewY() => y;

    public int GetWidth() => (positionalStructure as IPreviewStructure)?.GetWidth() ?? previewStructure?.GetWidth() ?? width;

    public int GetHeight() => (positionalStructure as IPreviewStructure)?.GetHeight() ?? previewStructure?.GetHeight() ?? height;

    public void SetPreviewPosition(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public void ResetPreviewPosition()
    {
        if (positionalStructure is not null)
        {
            x = positionalStructure.GetX();
            y = positionalStructure.GetY();
        }
    }

    public bool ChangedPreviewPosition() => GetX() != x || GetY() != y;

    public string? GetSubtype() => GetActivePreviewStructure()?.GetSubtype();

    public bool IsStructure() => GetActivePreviewStructure()?.IsStructure() == true;

    public bool IsVanityStructure() => GetActivePreviewStructure()?.IsVanityStructure() == true;

    public bool IsBuildPreview() => previewStructure is not null;

    /// <summary>Whether the object is a vanity piece that its client document marks as a path piece.</summary>
    public bool IsPath() => IsVanityStructure() && (ClientMolds.Find(VanityStructure.MoldType, GetSubtype()) as VanityStructureClient)?.path == true;

    public bool IsMoving() => isMoving;

    public bool IsSelected() => isSelected;

    /// <summary>The selection and moving of the instance; the tile selection calls it when it picks or drops the instance.</summary>
    public void SetSelected(bool selected, bool moving)
    {
        isSelected = selected;
        isMoving = moving;
    }

    /// <summary>
    /// Shows the object selected: a path piece lights its tiles, anything else its selection look. An object
    /// already selected is left alone unless forced.
    /// </summary>
    public void Select(bool force)
    {
        if (isSelected && !force)
        {
            return;
        }

        if (IsPath())
        {
            CreateOverlapIndicators();
            EnableOverlapIndicators(true);
            SetOverlapIndicatorColors(selectedColor);
        }
        else
        {
            ToggleStructureSelection(true);
        }

        isSelected = true;
    }

    /// <summary>Takes the selection look away, and with it the moving look.</summary>
    public void Deselect()
    {
        if (!isSelected)
        {
            return;
        }

        isSelected = false;
        if (IsPath())
        {
            EnableOverlapIndicators(false);
        }
        else
        {
            ToggleStructureSelection(false);
        }

        SetMoving(false);
    }

    /// <summary>Lifts or drops the piece and redraws the ground under it; a moved path piece shows its tiles' colours.</summary>
    public void SetMoving(bool moving)
    {
        if (isMoving == moving)
        {
            return;
        }

        isMoving = moving;
        ToggleStructureSelectionMoving(moving);
        if (IsPath())
        {
            CreateOverlapIndicators();
        }

        CityTerrainManager.Instance?.UpdateStructurePreview(this);
        if (moving || !isSelected)
        {
            EnableOverlapIndicators(moving);
        }
        else
        {
            SetOverlapIndicatorColors(selectedColor);
        }
    }

    /// <summary>The selection look on or off; debris and abandoned pieces do not move, so they show no arrows.</summary>
    public void ToggleStructureSelection(bool selected) => structureSelection?.ToggleSelected(selected, !isDebris && !isAbandoned);

    public void ToggleStructureSelectionMoving(bool moving) => structureSelection?.ToggleMoving(moving);

    public void PlaySpawnEffect() => structureSelection?.PlaySpawnEffect();

    /// <summary>Switches the look of a moved piece that overlaps what it may not; the city ground calls it.</summary>
    public void ToggleSelectionOverlap(bool isOverlap)
    {
        isShowingOverlap = isOverlap;
        structureSelection?.ToggleOverlap(isOverlap);
    }

    /// <summary>Whether the overlap look is on.</summary>
    public bool IsShowingOverlap() => isShowingOverlap;

    /// <summary>A short bounce acknowledging a tap; blocked expansions stand still.</summary>
    public override void Poke()
    {
        if (isBlockedStructure && Structure is not null)
        {
            return;
        }

        base.Poke();
    }

    public override IPokeable CreateBounceController(Component component) => new Placement.BounceController(component.Transform);

    /// <summary>A structure stands for itself: it has no slot instance.</summary>
    public override CitySelectable? GetSlotInstance() => null;

    /// <summary>Stops a running bounce.</summary>
    public void CancelAnimation() => (bounceController as Placement.BounceController)?.Cancel();

    /// <summary>The tile at the middle of the placed footprint, halves truncated toward zero.</summary>
    public RealmVector GetStructureCenterTile() =>
        new(GetPlacedX() + (width / 2), GetPlacedY() + (height / 2));

    /// <summary>The middle of the footprint on the ground plane (x, z).</summary>
    public Vector2 GetStructureCenter()
    {
        int tileSize = CityTerrainManager.GetTileSize(10);
        return new Vector2(((GetWidth() * 0.5f) + GetX()) * tileSize, ((GetHeight() * 0.5f) + GetY()) * tileSize);
    }

    /// <summary>Moves the object to a world position.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = position;

    private int GetPlacedX() => positionalStructure?.GetX() ?? x;

    private int GetPlacedY() => positionalStructure?.GetY() ?? y;
}
