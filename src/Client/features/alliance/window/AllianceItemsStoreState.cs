/*
 * Shows the alliance store inside a page and hides it again when the page is left. OnTransition
 * activates the page, asks the window factory for a store view if no live one is held, and then
 * refreshes that view. OnTransitionOut deactivates the view and the page but destroys neither, so
 * the next entry can reuse them.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The alliance items window's store page: the store, made once and kept between entries.</summary>
public sealed class AllianceItemsStoreState : PanelState
{
    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    public IAllianceStoreView? allianceItemsStorePanelInstance { get; private set; }

    protected override void SetHeader(bool animate)
    {
        string text = LanguageContext.GetScriptText(AlliancePageState<AllianceStorePanel>.MainHeader, string.Empty) ?? string.Empty;
        if (text.Length > 0)
        {
            zorvikWindow?.SetHeaderText(text, animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        // The pattern fails for null and for a destroyed view alike, so either one leads to a new
        // view.
        if (allianceItemsStorePanelInstance is not { IsDestroyed: false })
        {
            allianceItemsStorePanelInstance = WindowFactory.Instance?.GetEntry<IAllianceStores>()?.Make(SceneObject);
        }

        // Without the shop's store the page stays empty.
        if (allianceItemsStorePanelInstance == null)
        {
            return;
        }

        // Done on each entry, so a reused view picks up an alliance that changed in the meantime;
        // without a current player it gets 0.
        allianceItemsStorePanelInstance.SetContext(context);
        allianceItemsStorePanelInstance.SceneObject.SetActive(true);
        allianceItemsStorePanelInstance.SetAlliance(Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        allianceItemsStorePanelInstance?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }
}
