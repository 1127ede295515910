/*
 * Shows a page body that is loaded on demand and kept hidden between visits. The asset hook, a
 * refresh and a transition from another page can each lead to BeginLoad, which does nothing once a
 * body exists; OnBodyLoaded makes the body and calls InitPanel. Leaving the page only deactivates
 * the body, whereas deactivating the window destroys it.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>A page whose body is a separately loaded blueprint, made when the page is first entered and dropped with its window.</summary>
public abstract class AddressableLoadingPanelState<T> : PanelState
    where T : ZorvikContentSub
{
    private T? panelInstance;

    public AssetReference? panelBlueprintReference { get; set; }

    public T? PanelInstance => panelInstance;

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();

        // Destroyed so that the next entry loads it anew.
        panelInstance = EngineUtils.SafeDestroy(panelInstance);
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        BeginLoad();
    }

    protected override void OnLoadAssets() => BeginLoad();

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        // Without a previous page the load is left to OnLoadAssets and OnPanelRefresh.
        if (previousState == null)
        {
            return;
        }

        if (panelInstance == null)
        {
            BeginLoad();
        }
        else
        {
            // OnTransitionOut hid the body, so a return to the page only has to show it.
            panelInstance.SceneObject.SetActive(true);
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => panelInstance?.SceneObject.SetActive(false);

    protected override void SetHeader(bool animate)
    {
    }

    /// <summary>Where the body is made: the page's own transform.</summary>
    protected virtual Transform GetPanelTransform() => Transform;

    /// <summary>
    /// Asked when the load's result arrives, not when the load starts, so an override can still
    /// refuse the body at that point.
    /// </summary>
    protected virtual bool ShouldSpawnPanel() => true;

    protected virtual void InitPanel()
    {
    }

    private void BeginLoad()
    {
        if (panelInstance == null)
        {
            LoadBlueprintComponent<T>(this, panelBlueprintReference, OnBodyLoaded, null);
        }
    }

    private void OnBodyLoaded(AddressableResult<T> result)
    {
        if (IsDestroyed || !ShouldSpawnPanel())
        {
            return;
        }

        // BeginLoad does not track pending loads, so a second result may find the body already
        // made; that body is kept and InitPanel runs on it again.
        if (panelInstance == null && BlueprintTemplates.For(Engine).BlueprintOf(result.Asset) is Blueprint blueprint)
        {
            panelInstance = EngineUtils.Instantiate<T>(blueprint, GetPanelTransform(), false);
        }

        if (panelInstance != null)
        {
            panelInstance.SetContext(context);
            InitPanel();
        }
    }
}
