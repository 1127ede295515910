using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The formation bar above a troop page: every saved formation and the lowest free slot. A saved slot loads its
/// formation into the march; a free one, or the save button, saves the march being set up.
/// </summary>
public sealed partial class MarchLoadoutPanel : LoadoutStripPanel
{
    private StagingMarch? stagingMarch;
    private ILoadoutCallback? loadoutCallback;
    private SafeEventHandlerAction<int>? loadoutSavedHandler;
    private LoadoutManager? listenedManager;

    public void Init(IPanelContext? panelContext, StagingMarch? march, ILoadoutCallback? callback)
    {
        SetContext(panelContext);
        stagingMarch = march;
        loadoutCallback = callback;
        InitLoadoutContainer();
    }

    public void OnPanelRefresh()
    {
        foreach (GenericLoadoutButton button in loadoutContainer?.loadoutButtons ?? [])
        {
            button.RefreshState();
        }
    }

    public override void OnLoadoutClick(ILoadoutButtonModel model)
    {
        if (model.Loadout is MarchLoadout loadout)
        {
            loadoutCallback?.HandleLoadoutCarriers(loadout.MarchCarriers);
            loadoutCallback?.HandleLoadoutUnits(loadout.MarchUnits);
            if (stagingMarch != null && MarchUIUtils.DisplayNoHeroOrCarrierWarning(loadout, stagingMarch))
            {
                return;
            }
        }
        else
        {
            OnLoadoutSelected(model);
        }

        OnSlotTapped();
    }

    /// <summary>Opens the naming popup for the slot, so the march being set up is saved into it.</summary>
    public void OnLoadoutSelected(ILoadoutButtonModel model)
    {
        if (WindowFactory.Instance?.GetMarchLoadoutSaveNamePopupWindow() is not { contentPanel: MarchLoadoutSaveNamePopUpPanel popup } result)
        {
            LogUtils.LogError("The formation naming popup is missing");
            return;
        }

        AddLoadoutSavedListener(handler => popup.LoadoutSaved += handler, handler => popup.LoadoutSaved -= handler);
        popup.Init(stagingMarch, model.Index, model.IsLoadoutInUse);
        ShowPopup(result.window);
    }

    /// <summary>Opens the slot-choice popup for the march being set up.</summary>
    public override void SaveMarchLoadout()
    {
        if (WindowFactory.Instance?.GetMarchLoadoutSavePopupWindow() is not { contentPanel: MarchLoadoutSavePopUpPanel popup } result)
        {
            LogUtils.LogError("The formation slot popup is missing");
            return;
        }

        AddLoadoutSavedListener(handler => popup.LoadoutSaved += handler, handler => popup.LoadoutSaved -= handler);
        popup.Init(stagingMarch);
        ShowPopup(result.window);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        loadoutSavedHandler?.Cleanup();
        loadoutSavedHandler = null;
        StopListeningForLoads();
    }

    private void InitLoadoutContainer()
    {
        if (loadoutContainer == null)
        {
            return;
        }

        StopListeningForLoads();
        listenedManager = BindSlots(index => new MarchLoadoutButtonModel(index));

        // The store may still be reading its file after the reload: the bar is drawn again once it has.
        listenedManager.OnLoadoutFileLoadedEvent += OnLoadoutFileLoaded;
        UpdateActiveButtons();
    }

    private void OnLoadoutFileLoaded(object? sender, EventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        OnPanelRefresh();
        UpdateActiveButtons();
    }

    private void StopListeningForLoads()
    {
        if (listenedManager != null)
        {
            listenedManager.OnLoadoutFileLoadedEvent -= OnLoadoutFileLoaded;
        }

        // A reload hands the listeners on to the new store, so the current one holds this panel's too.
        LoadoutManager.Instance.OnLoadoutFileLoadedEvent -= OnLoadoutFileLoaded;
        listenedManager = null;
    }

    private void UpdateActiveButtons()
    {
        List<GenericLoadoutButton> buttons = loadoutContainer?.loadoutButtons ?? [];
        FreeLoadoutInfo slots = FreeLoadoutInfo.Of(buttons.Count);
        for (int index = 0; index < buttons.Count; index++)
        {
            buttons[index].SceneObject.SetActive(slots.IsShown(index));
        }
    }

    // One pending subscription at a time: a second popup opened before the first saved keeps the first's.
    private void AddLoadoutSavedListener(Action<Action<int>> subscribe, Action<Action<int>> unsubscribe)
    {
        if (loadoutSavedHandler != null)
        {
            return;
        }

        loadoutSavedHandler = new SafeEventHandlerAction<int>(subscribe, unsubscribe, OnLoadoutSaved);
    }

    private void OnLoadoutSaved(int index)
    {
        loadoutSavedHandler = null;
        foreach (GenericLoadoutButton button in loadoutContainer?.loadoutButtons ?? [])
        {
            if (button.Index == index)
            {
                button.RefreshState();
            }
        }

        UpdateActiveButtons();
    }
}
