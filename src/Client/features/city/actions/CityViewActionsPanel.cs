using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.City.Actions;

/// <summary>
/// The radial menu over the city's selection: one button per action the selected structure, piece or preview allows,
/// with its name and level, following the structure while the camera moves and scaling with the zoom.
/// </summary>
public sealed partial class CityViewActionsPanel : BaseActionsPanel<CityTileActionButton>
{
    public const string NothingSelectedWarning = "Update buttons does not have anything selected";

    /// <summary>Height of the label's anchor above the ground, fully zoomed in.</summary>
    public const float FullZoomYOffset = 25f;

    /// <summary>The panel on the HUD, made once and brought to the top; null, with an error, without a HUD.</summary>
    public static CityViewActionsPanel? ShowOnHud() => BaseHud.ShowActionPanel(Blueprint);

    private Routine? spawnButtonsCadence;
    private List<CityTileActionType>? pendingActions;
    private StructureInstance? selectedStructureInstance;
    private bool lastAnimated;

    public RectTransform? textContainer { get; set; }

    public bool delayInReverse { get; set; } = true;

    public float animationDuration { get; set; } = 0.3f;

    public float delayPerButton { get; set; } = 0.05f;

    public float startScale { get; set; } = 0.7f;

    public Ease animationEase { get; set; } = Ease.InOutBounce;

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Label? selectedName { get; set; }

    public Label? selectedLevel { get; set; }

    public SceneObject? background { get; set; }

    public bool animateButtons { get; private set; }

    public bool buttonsLoaded { get; private set; }

    public float minimumZoomScaling { get; set; } = 0.8f;

    public float minimumYOffset { get; set; } = 15f;

    /// <summary>Raised when a new set of buttons is complete, one frame after it was built.</summary>
    public event Action? ButtonsLoaded;

    /// <summary>The action list waiting to be built into buttons; none when nothing waits.</summary>
    public IReadOnlyList<CityTileActionType>? tileActions => pendingActions;

    public StructureInstance? SelectedStructureInstance => IsAlive(selectedStructureInstance) ? selectedStructureInstance : null;

    /// <summary>Whether the last change of the selection was to be shown with the buttons' animation.</summary>
    public bool LastAnimated => lastAnimated;

    /// <summary>Follows a selection change: shows the buttons of the selected object, or hides the panel without one.</summary>
    public void SetSelection(CityTileSelection? selection, bool animate)
    {
        lastAnimated = animate;
        if (selection?.HasTileSelection() != true)
        {
            Hide();
            spawnButtonsCadence = null;
            return;
        }

        animateButtons = animate;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        StructureInstance? instance = selection.SelectedStructureInstance;
        bool refresh = instance != null && ReferenceEquals(instance, SelectedStructureInstance);
        selectedStructureInstance = instance;
        GridCell tile = selection.GetSelectedTile();
        selectedTile = new RealmVector(tile.x, tile.y);
        List<CityTileActionType> actions = instance is { } shown && shown.IsBuildPreview()
            ? GetBuildActions(shown)
            : GetStructureActions(instance?.GetPositionalStructure());
        UpdateButtons(actions, refresh);
        MoveToSelectedTile(FullZoomYOffset);
    }

    /// <summary>Hides the panel's node; the next selection change shows it again.</summary>
    public void Deactivate() => Hide();

    /// <summary>Shows the name and level and schedules the buttons of the list for the end of the frame.</summary>
    public void UpdateButtons(List<CityTileActionType> actions, bool refresh)
    {
        if (SelectedStructureInstance is not { } instance)
        {
            LogUtils.LogWarning(NothingSelectedWarning);
            return;
        }

        ShowNameAndLevel(instance);
        pendingActions = actions;
        if (!refresh)
        {
            ClearButtons();
        }

        if (spawnButtonsCadence == null && SceneObject.ActiveInHierarchy && Enabled)
        {
            spawnButtonsCadence = StartRoutine(SpawnButtons());
        }
    }

    public CityTileActionButton? GetButton(CityTileActionType action) => buttons.Find(button => button.action == action);

    public bool IsButtonsLoading() => !buttonsLoaded;

    public override void ClearButtons()
    {
        buttonsLoaded = false;
        base.ClearButtons();
    }

    public override void ClearSelection()
    {
        CityTileSelectionController.Instance?.Deselect();
        ClearButtons();
        base.ClearSelection();
        selectedStructureInstance = null;
    }

    protected override void OnButtonCleared(CityTileActionButton button)
    {
        button.KillTweens();
        button.button?.OnClick.RemoveAllListeners();
    }

    // The city's level badges step back while the panel is up, and the other labels give way to its buttons, so its
    // buttons and label never stand over them.
    protected override void OnEnable()
    {
        base.OnEnable();
        StructureController.Instance?.SetLevelBadgesSteppedBack(true);
        StructureController.Instance?.SetActionsPanelOver(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StructureController.Instance?.SetLevelBadgesSteppedBack(false);
        StructureController.Instance?.SetActionsPanelOver(null);

        // A routine stops with its node; the next list on an active panel schedules a new one.
        spawnButtonsCadence = null;
    }

    private void ShowNameAndLevel(StructureInstance instance)
    {
        bool isStructure = instance.IsStructure();
        SetVisible(selectedName, isStructure);
        SetVisible(selectedLevel, isStructure);
        background?.SetActive(isStructure);
        if (!isStructure)
        {
            return;
        }

        if (instance.IsBuildPreview())
        {
            SetNameAndLevel(SharedUILanguageUtils.SafeGetServerName(instance.GetPreviewStructure() as Zorvikar.Client.Data.Documents.INameable), 0, false, false, false);
        }
        else if (instance.Structure is { } structure)
        {
            SetNameAndLevel(SharedUILanguageUtils.SafeGetServerName(structure), structure.GetLevel(), instance.IsDebris, instance.IsAbandoned, instance.IsBlockedStructure);
        }
    }

    private void SetNameAndLevel(string? name, int level, bool debris, bool abandoned, bool blocked)
    {
        if (selectedName != null)
        {
            selectedName.Text = name ?? string.Empty;
        }

        if (selectedLevel != null)
        {
            selectedLevel.Text = GetLevelText(level, debris, abandoned, blocked);
            selectedLevel.Enabled = true;
        }
    }

    /// <summary>"-" for an abandoned or blocked structure, and for debris or an unbuilt one; the level otherwise.</summary>
    public static string GetLevelText(int level, bool debris, bool abandoned, bool blocked) =>
        abandoned || blocked || debris || level <= 0 ? "-" : level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetVisible(Label? label, bool visible) => label?.SceneObject.SetActive(visible);

    // Several selection changes in one frame replace the pending list, so only the last is built.
    private IEnumerator SpawnButtons()
    {
        yield return new WaitForEndOfFrame();
        ClearButtons();
        InternalUpdateButtons();
        spawnButtonsCadence = null;
        pendingActions = null;
        yield return new WaitForEndOfFrame();
        buttonsLoaded = true;
        ButtonsLoaded?.Invoke();
    }
}
