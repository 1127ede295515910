/*
 * Builds and runs a panel with a single store page. The blueprint puts the panel and its details
 * request component on the root and adds the store state as a page below it. ShowStore then
 * prepares that state and makes it current, while SetInitialState only links the state to this
 * panel.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The alliance items window, whose one page is the alliance store.</summary>
public sealed class AllianceItemsPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "AllianceItemsPanel";

    public static readonly Blueprint<AllianceItemsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceItemsPanel panel = root.AddComponent<AllianceItemsPanel>();
        panel.detailsRequestComponent = root.AddComponent<AllianceDetailsRequestComponent>();
        panel.storeState = WindowParts.Page<AllianceItemsStoreState>(rect, "Store State");
        return panel;
    });

    public AllianceItemsStoreState? storeState { get; private set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    public AllianceItemsTabType tabType { get; private set; }

    public void ShowStore(bool animate)
    {
        if (storeState == null)
        {
            return;
        }

        // The component and the context go in before SetCurrentState, because the state's
        // OnTransition hands its context on to the store view as it is entered.
        storeState.detailsRequestComponent = detailsRequestComponent;
        storeState.Init(GetContext());
        tabType = AllianceItemsTabType.Store;
        SetCurrentState(storeState, animate);
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState() => storeState?.SetContentPanel(this);
}
