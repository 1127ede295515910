using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the level plus button of the search window on top; without one on top, it waits.</summary>
public sealed class SetRescueLevelSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string PlusMissing = "Search Panel Plus Button is null";

    public SearchPanel? searchPanel { get; private set; }

    public override void Start()
    {
        searchPanel = ActivityUtils.GetActivePanel<SearchPanel>();
        if (searchPanel == null)
        {
            return;
        }

        if (searchPanel.plusButton is not { } plus)
        {
            LogUtils.LogError(PlusMissing);
            Cancel();
            return;
        }

        PointAt(plus);
    }
}

/// <summary>Points at the search button of the world map's search window, shown first when needed.</summary>
public sealed class SelectSearchButtonSoftAction(SoftTutorialAction? parent) : SearchWindowSoftAction(parent)
{
    protected override void OnPanelReady(SearchPanel panel)
    {
        if (panel.searchButton is { } button)
        {
            PointAt(button);
        }
    }
}

/// <summary>
/// Points at the Rescue action of the selected tile's actions panel; each new set of actions (another tile selected)
/// moves the pointer to its Rescue button.
/// </summary>
public sealed class PressRescueActionButtonSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string ActionsPanelMissing = "Actions Panel has not loaded";

    public WorldMapActionsPanel? actionsPanel { get; private set; }

    public WorldTileActionButton? rescueButton { get; private set; }

    public override void Start()
    {
        if (!OpenSearchPanelSoftAction.RequireWorldMap(this))
        {
            return;
        }

        actionsPanel = WorldMapActionsPanel.ShowOnHud();
        if (actionsPanel == null)
        {
            LogUtils.LogError(ActionsPanelMissing);
            return;
        }

        actionsPanel.ButtonsLoaded += SpawnIndicator;
        SpawnIndicator();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (actionsPanel != null)
        {
            actionsPanel.ButtonsLoaded -= SpawnIndicator;
        }
    }

    private void SpawnIndicator()
    {
        rescueButton = actionsPanel?.GetButton(WorldTileActionType.Rescue);
        if (rescueButton?.button is { } button)
        {
            PointAt(button);
        }
    }
}

/// <summary>Points at the first carrier row of the carrier choice popup, waiting for the popup on top; an empty list shows no pointer.</summary>
public sealed class SelectPellanSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public MarchCarrierSelectPanel? carrierSelectPanel { get; private set; }

    public CarrierListInfoElement? carrierListElement { get; private set; }

    public EventButton? eventButton { get; private set; }

    public override void Start() => Poll(() => ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>() != null, OnPopupOnTop);

    protected override void Cleanup()
    {
        base.Cleanup();
        eventButton?.onClick.RemoveListener(OnPellanButtonClicked);
    }

    private void OnPopupOnTop()
    {
        carrierSelectPanel = ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>();
        ListenForCloseAndBack(carrierSelectPanel?.GetWindow());
        if (carrierSelectPanel?.carrierContainer?.carrierElements is not [{ } first, ..])
        {
            return;
        }

        carrierListElement = first;
        eventButton = first.SceneObject.GetComponentInChildren<EventButton>();
        if (eventButton == null)
        {
            return;
        }

        EventButton pressed = eventButton;
        pressed.onClick.AddListener(OnPellanButtonClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, pressed, shown =>
        {
            if (SetOverlay(shown))
            {
                shown.MimicButton(pressed);
                shown.ToggleTouchable(true);
                ListenForReset();
            }
        }, OnIndicatorNotFound);
    }

    private void OnPellanButtonClicked() => Complete();
}

/// <summary>
/// A step in the march set-up window: waits for the window on top and for its troop page to finish loading, then
/// points at the button the subclass names. No troop page ends the guide.
/// </summary>
public abstract class MarchPanelSoftAction(SoftTutorialAction? parent, string noTroopState) : WindowSoftAction(parent)
{
    public const string AwaitingShow = "March Panel is not open, awaiting show";

    public MarchPanel? marchPanel { get; private set; }

    public MarchTroopPanelState? marchPanelState { get; private set; }

    public override void Start()
    {
        if (ActivityUtils.GetActivePanel<MarchPanel>() is null)
        {
            LogUtils.LogWarning(AwaitingShow);
        }

        Poll(() => ActivityUtils.GetActivePanel<MarchPanel>() is { IsLoadingAssets: false }, OnPanelLoaded);
    }

    /// <summary>The button to point at on the loaded troop page; none ends the guide.</summary>
    protected abstract Zorvikar.Engine.Ui.Widgets.Button? GetConfirmButton(MarchTroopPanelState state);

    private void OnPanelLoaded()
    {
        marchPanel = ActivityUtils.GetActivePanel<MarchPanel>();
        ListenForCloseAndBack(marchPanel?.GetWindow());
        marchPanelState = marchPanel?.GetMarchPanelState() as MarchTroopPanelState;
        if (marchPanelState == null)
        {
            LogUtils.LogError(noTroopState);
            Cancel();
            return;
        }

        MarchTroopPanelState state = marchPanelState;
        Poll(() => state.TroopPanelContainer != null, () =>
        {
            if (GetConfirmButton(state) is { } button)
            {
                PointAt(button);
            }
        });
    }
}

/// <summary>Points at the confirm button of the troop page's no-carrier panel.</summary>
public sealed class ConfirmPellanSoftAction(SoftTutorialAction? parent) : MarchPanelSoftAction(parent, NoTroopState)
{
    public const string NoTroopState = "March Troop panel state was null during soft tutorial action";
    public const string ConfirmMissing = "Confirm button is null";

    protected override Zorvikar.Engine.Ui.Widgets.Button? GetConfirmButton(MarchTroopPanelState state)
    {
        if (state.CarrierContainer?.noCarriersPanel?.confirmButton is { } button)
        {
            return button;
        }

        LogUtils.LogError(ConfirmMissing);
        Cancel();
        return null;
    }
}

/// <summary>Points at the march confirm button of the troop page; without its container there is nothing to point at.</summary>
public sealed class SendRescueMarchSoftAction(SoftTutorialAction? parent) : MarchPanelSoftAction(parent, NoTroopState)
{
    public const string NoTroopState = "March Panel state was null for March panel in tutorial action!";

    protected override Zorvikar.Engine.Ui.Widgets.Button? GetConfirmButton(MarchTroopPanelState state) => state.GetMarchConfirmSharedButtonContainer()?.confirmButton;
}
