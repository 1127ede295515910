using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>One carrier the player could recruit: its overview, the price of its first level and the recruit button.</summary>
public class CarrierDetailState : PanelState
{
    public SceneObject? detailNode;
    public CarrierOverviewContent? overview;
    public Button? recruitButton;
    public CostComponent? recruitCost;
    public SceneObject? recruitmentButtons;

    public Carrier? carrier { get; private set; }

    public Carrier? assignedCarrier => carrier;

    /// <summary>The recruitment task the last click started; none before a click.</summary>
    public BaseTask? lastTask { get; private set; }

    private CarriersPanel? Carriers => contentPanel as CarriersPanel;

    private bool listening;

    public void Init(IPanelContext? panelContext, Carrier? shown)
    {
        Init(panelContext);
        carrier = shown;
        overview?.Init(panelContext, shown);
        SetButtons();
    }

    public void SetButtons()
    {
        if (Carriers?.recruiting != true || carrier == null)
        {
            recruitmentButtons?.SetActive(false);
            return;
        }

        LogUtils.Log("recruiting");
        recruitmentButtons?.SetActive(true);
        CarrierLevelMold? first = carrier.Mold?.GetLevelAt(1);
        recruitButton?.Interactable = first != null && SharedCarrierUtils.CheckBuyCost(first);
        if (carrier.GetLevelAt(1)?.GetBuyCosts() is { Count: > 0 } costs)
        {
            recruitCost?.Init(Context, costs[0], false, 1);
        }
    }

    public void OnRecruitClick()
    {
        if (carrier == null)
        {
            return;
        }

        var task = new CarrierBuyTask(carrier.Subtype, 1);
        lastTask = task;
        if (task.Execute())
        {
            Carriers?.Back();
        }
    }

    public void RefreshDetails() => Init(Context, carrier);

    public void SetScale(float scale) => detailNode?.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);

    protected override void SetHeader(bool animate)
    {
        if (CarrierUtils.GetCarrierName(carrier?.Name) is { Length: > 0 } name)
        {
            zorvikWindow?.SetHeaderText(name.ToUpperInvariant(), true);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        detailNode?.SetActive(true);
        recruitButton?.OnClick.RemoveAllListeners();
        recruitButton?.OnClick.AddListener(OnRecruitClick);
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.CarrierEvent += OnCarrierEvent;
        }

        Init(Context, carrier);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        LogUtils.Log("Details transition out");
        detailNode?.SetActive(false);
        SceneObject.SetActive(false);
        recruitButton?.OnClick.RemoveAllListeners();
        listening = false;
        PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
    }

    private void OnCarrierEvent(object? sender, CarrierEventArgs e) => Init(Context, carrier);
}
