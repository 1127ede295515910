using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>
/// The create-rally window's loadout strip: one slot that puts the saved rally carriers back on the rally, greyed and
/// off while no set with carriers is saved; and the save button that opens the popup saving the chosen ones.
/// </summary>
public sealed class RallyLoadoutPanel : LoadoutStripPanel
{
    public const string ErrorTitle = "march_loadout_error_title";
    public const string CarrierErrorText = "march_loadout_carrier_error_title";

    public static readonly Blueprint<RallyLoadoutPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Loadout Panel", Build);

    /// <summary>The slot's look and whether it can be tapped, from the saved rally set.</summary>
    public RallyLoadCarriersButton? loadCarriersButton;

    /// <summary>Whether a usable rally set is saved, for the save button.</summary>
    public SaveRallyCarrierLoadoutButton? saveCarrierLoadoutButton;

    public StagingMarch? stagingMarch { get; private set; }

    public RallyContentPanel? rallyPanel { get; private set; }

    private SafeEventHandlerAction? loadoutSavedHandler;

    public void Init(IPanelContext? panelContext, StagingMarch march, RallyContentPanel panel)
    {
        SetContext(panelContext);
        stagingMarch = march;
        rallyPanel = panel;
        InitLoadoutContainer();
    }

    public override void OnLoadoutClick(ILoadoutButtonModel model)
    {
        if (model.Loadout is RallyLoadout saved)
        {
            ApplyCarrierLoadout(saved.MarchCarriers);
            DisplayNoCarrierWarning(saved.MarchCarriers);
        }
        else
        {
            OnLoadoutSelected(model);
        }

        OnSlotTapped();
    }

    public override void SaveMarchLoadout()
    {
        if (loadoutContainer?.loadoutButtons is [{ Model: { } first }, ..])
        {
            OnLoadoutSelected(first);
        }
    }

    public void OnLoadoutSelected(ILoadoutButtonModel model)
    {
        if (WindowFactory.Instance?.GetRallyLoadoutSaveNamePopupWindow() is not { contentPanel: RallyLoadoutSaveNamePopUpPanel popup } result)
        {
            LogUtils.LogError("The rally loadout naming popup is missing");
            return;
        }

        // One pending subscription at a time, so that a second popup opened before the first saved never doubles it.
        loadoutSavedHandler ??= new SafeEventHandlerAction(handler => popup.LoadoutSaved += handler, handler => popup.LoadoutSaved -= handler, OnPanelRefresh);
        popup.Init(stagingMarch, model.IsLoadoutInUse);
        ShowPopup(result.window);
    }

    /// <summary>Every slot button drawn again, after a save.</summary>
    public void OnPanelRefresh()
    {
        loadoutSavedHandler = null;
        foreach (GenericLoadoutButton button in loadoutContainer?.loadoutButtons ?? [])
        {
            if (button.Model != null)
            {
                button.RefreshState();
            }
        }

        RefreshSavedSetButtons();
    }

    public void UpdateMarchDetails()
    {
        if (LoadoutSelected())
        {
            DeselectLoadouts();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        loadoutSavedHandler?.Cleanup();
        loadoutSavedHandler = null;
    }

    private void InitLoadoutContainer()
    {
        if (loadoutContainer == null)
        {
            return;
        }

        BindSlots(_ => new RallyLoadoutButtonModel());
        RefreshSavedSetButtons();
    }

    // After the slot is drawn, which makes it tappable again.
    private void RefreshSavedSetButtons()
    {
        loadCarriersButton?.Refresh();
        saveCarrierLoadoutButton?.Init();
    }

    // A saved carrier that is busy gives way to the highest-level free carrier of its kind, which keeps only those of
    // the saved stats it has; one with neither is left out, and the warning below tells the player.
    private void ApplyCarrierLoadout(LoadoutMarchCarrier[] saved)
    {
        if (stagingMarch == null || rallyPanel == null)
        {
            return;
        }

        stagingMarch.RemoveCarriers();
        if (rallyPanel.carrierArea is { SceneObject.ActiveInHierarchy: true })
        {
            foreach (LoadoutMarchCarrier entry in saved)
            {
                if ((SharedCarrierUtils.GetCarrierById(entry.Id, stagingMarch) ?? SharedCarrierUtils.GetHighestLevelAvailableCarrier(entry.Subtype, stagingMarch)) is not { } carrier)
                {
                    continue;
                }

                var stats = new List<Stat>();
                foreach (string subtype in entry.ActiveStats ?? [])
                {
                    if (carrier.GetStat(subtype) is { } stat)
                    {
                        stats.Add(stat);
                    }
                }

                stagingMarch.AddCarrier(new AssignedCarrier(carrier, stats));
            }
        }

        rallyPanel.RefillCarrierSlots();
    }

    private void DisplayNoCarrierWarning(LoadoutMarchCarrier[] saved)
    {
        if (stagingMarch == null || saved.Length == 0)
        {
            return;
        }

        if (!stagingMarch.HasCarrier() || Array.Exists(saved, entry => !stagingMarch.HasCarrier(entry.Subtype)))
        {
            NotificationBox.Show(Text(ErrorTitle), Text(CarrierErrorText), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static RallyLoadoutPanel Build(SceneObject root)
    {
        RallyLoadoutPanel panel = BuildStrip<RallyLoadoutPanel>(root, 1);
        if (panel.loadoutContainer?.loadoutButtons is [{ button: { } slot }, ..])
        {
            RallyLoadCarriersButton load = slot.SceneObject.AddComponent<RallyLoadCarriersButton>();
            load.loadButton = slot.Button;
            load.buttonImage = slot.SceneObject.GetComponent<Image>();
            load.formationImage = slot.icon;
            panel.loadCarriersButton = load;
        }

        panel.saveCarrierLoadoutButton = panel.saveButton!.SceneObject.AddComponent<SaveRallyCarrierLoadoutButton>();
        panel.saveCarrierLoadoutButton.button = panel.saveButton.Button;
        return panel;
    }
}
