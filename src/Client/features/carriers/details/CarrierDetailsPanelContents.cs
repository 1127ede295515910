using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// What the carrier details window shows, also hosted by the carriers window's list: the details sub-panel in the
/// mode's sections beside the overview content of the mode's kind, whose instance is kept while the kind stays.
/// </summary>
public partial class CarrierDetailsPanelContents : ZorvikContentSubComponent
{
    public Blueprint<CarrierDetailsSubPanel>? subPanelBlueprint;
    public Blueprint<CarrierOverviewContent>? standardContentBlueprint;
    public Blueprint<PlayerCarrierOverviewContent>? playerContentBlueprint;
    public RectTransform? contentParent;

    public CarrierDetailsSubPanel? subPanelInstance { get; private set; }

    private bool listening;

    public CarrierOverviewContent? overviewContent { get; private set; }

    public Carrier? ShownCarrier { get; private set; }

    public string? CarrierDetailsState { get; set; }

    /// <summary>The panel that opened the details; a squad selection is told when they close.</summary>
    public ZorvikContentSub? previousPanel { get; private set; }

    /// <summary>Raised with the sub-panel each time the content of a mode arrives.</summary>
    public event Action<CarrierDetailsSubPanel?>? SubPanelLoaded;

    public CarrierDetailsSubPanel? GetSubPanelInstance() => subPanelInstance;

    public CarrierOverviewContent? GetPanelContent() => overviewContent;

    public void ShowSquadSelectCarrierDetails(Carrier? carrier, bool isSelected, ZorvikContentSub? previous) =>
        Show(carrier, isSelected ? Details.CarrierDetailsState.SquadSelectSelected : Details.CarrierDetailsState.SquadSelectUnselected, previous);

    public void ShowMissionSelectDetails(Carrier? carrier, bool isEnemy, ZorvikContentSub? previous) =>
        Show(carrier, isEnemy ? Details.CarrierDetailsState.MissionSelectEnemy : Details.CarrierDetailsState.MissionSelectPlayer, previous);

    public void ShowTacticalOverviewDetails(Carrier? carrier, ZorvikContentSub? previous) => Show(carrier, Details.CarrierDetailsState.TacticalOverview, previous);

    public void ShowOwnedCarrierListDetails(Carrier? carrier) => Show(carrier, Details.CarrierDetailsState.CarrierList, null);

    // The overview content and the sub-panel set a carrier not owned to level 1 and rank 1: they get a placeholder of
    // their own, so the carrier handed in (a document's, or a list's row) is left as it is.
    public void ShowCarrierRecruitDetails(Carrier? carrier) =>
        Show(carrier?.Mold is { } document ? CarrierListPanel.NotOwned(document) : carrier, Details.CarrierDetailsState.CarrierRecruitment, null);

    // The march set-up keeps whichever panel opened the details before it.
    public void ShowMarchCarrierDetails(Carrier? carrier) => Show(carrier, Details.CarrierDetailsState.March, previousPanel);

    public void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar)
        {
            bar.SetCurrentSetting(Details.CarrierDetailsState.HudSetting(CarrierDetailsState));
        }
    }

    /// <summary>Destroys the sub-panel and forgets it; the next mode makes it again.</summary>
    public void Cleanup()
    {
        if (subPanelInstance != null)
        {
            Destroy(subPanelInstance.SceneObject);
            subPanelInstance = null;
        }
    }

    private void Show(Carrier? carrier, string mode, ZorvikContentSub? previous)
    {
        ShownCarrier = carrier;
        CarrierDetailsState = mode;
        previousPanel = previous;
        BeginInstantiateSubPanel();
    }

    private void BeginInstantiateSubPanel()
    {
        CarrierDetailsMode? mode = Details.CarrierDetailsState.Find(CarrierDetailsState);
        if (mode == null)
        {
            return;
        }

        if (mode.Content == CarrierDetailsContentKind.Player ? playerContentBlueprint == null : standardContentBlueprint == null)
        {
            LogUtils.LogWarning("Carrier Details Content asset reference is null or invalid for Carrier Details panel!");
            return;
        }

        // A content of the other kind goes, so the instance is kept only while the kind stays.
        if (overviewContent != null && (overviewContent is PlayerCarrierOverviewContent) != (mode.Content == CarrierDetailsContentKind.Player))
        {
            Destroy(overviewContent.SceneObject);
            overviewContent = null;
        }

        if (overviewContent == null && contentParent != null)
        {
            overviewContent = mode.Content == CarrierDetailsContentKind.Player ? playerContentBlueprint!.Instantiate(contentParent.SceneObject)
                : standardContentBlueprint!.Instantiate(contentParent.SceneObject);
            overviewContent.SceneObject.SetActive(true);
        }

        OnSubPanelBlueprintLoadSuccess();
        overviewContent?.Init(Context, ShownCarrier);
    }

    private void OnSubPanelBlueprintLoadSuccess()
    {
        if (subPanelInstance == null && subPanelBlueprint != null)
        {
            subPanelInstance = subPanelBlueprint.Instantiate(SceneObject);
            subPanelInstance.SceneObject.SetActive(true);
            subPanelInstance.Transform.SetAsFirstSibling();
        }

        SubPanelLoaded?.Invoke(subPanelInstance);
        if (subPanelInstance == null)
        {
            return;
        }

        subPanelInstance.InitMode(Context, ShownCarrier, CarrierDetailsState);
        if (previousPanel is not ISquadSelection squad || subPanelInstance.footerButton is not { } button)
        {
            return;
        }

        if (CarrierDetailsState == Details.CarrierDetailsState.SquadSelectSelected)
        {
            button.SetButtonType(ButtonType.Default, false);
            button.Button?.OnClick.AddListener(() => squad.OnRemoveFromSquad(ShownCarrier));
        }
        else if (squad.HasMaximumCarriersSelected())
        {
            button.SetButtonType(ButtonType.Disabled, false);
            button.Button?.OnClick.RemoveAllListeners();
        }
        else
        {
            button.SetButtonType(ButtonType.Default, false);
            button.Button?.OnClick.AddListener(() => squad.OnAssignToSquad(ShownCarrier));
        }
    }

    // A rank or level the carrier gains while shown moves the overview's power and cost box as it moves the sub-panel's.
    private void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        if (ShownCarrier is { Id: > 0 } shown && e.Carrier?.Id == shown.Id && overviewContent != null)
        {
            overviewContent.Init(Context, shown);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        listening = false;
        PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
        if (previousPanel is ISquadSelection squad)
        {
            squad.OnCarrierDetailsClosed();
        }
    }
}
