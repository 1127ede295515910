using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>
/// What the loadout strips of the march and the rally windows share: a row of slot buttons and the save button, each
/// slot bound to its own model, and the tap that plays its sound and marks a slot as chosen.
/// </summary>
public abstract class LoadoutStripPanel : ZorvikContentSubComponent
{
    public LoadoutContainer? loadoutContainer;
    public FlexibleUIButton? saveButton;

    private bool loadoutSelected;

    /// <summary>A saved slot puts its loadout on the march; a free one saves the march into it.</summary>
    public abstract void OnLoadoutClick(ILoadoutButtonModel model);

    /// <summary>What the save button does.</summary>
    public abstract void SaveMarchLoadout();

    /// <summary>Whether a slot was tapped since the window opened.</summary>
    public bool LoadoutSelected() => loadoutSelected;

    public void DeselectLoadouts() => loadoutSelected = false;

    /// <summary>
    /// The player's loadouts read again and every slot drawn with the model made for its index, its click bound to
    /// <see cref="OnLoadoutClick"/> alone; the store the reload hands back, whose file may still be on its way.
    /// </summary>
    protected LoadoutManager BindSlots(Func<int, ILoadoutButtonModel> modelOf)
    {
        loadoutContainer?.RemoveButtonListeners();
        LoadoutManager manager = LoadoutManager.Reload(Player.GetCurrentPlayer());
        List<GenericLoadoutButton> buttons = loadoutContainer?.loadoutButtons ?? [];
        for (int index = 0; index < buttons.Count; index++)
        {
            ILoadoutButtonModel model = modelOf(index);
            buttons[index].Init(model);
            buttons[index].button?.Button?.OnClick.AddListener(() => OnLoadoutClick(model));
        }

        return manager;
    }

    /// <summary>Every tap of a slot sounds alike and marks the slot as chosen.</summary>
    protected void OnSlotTapped()
    {
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(ButtonSound.Secondary));
        loadoutSelected = true;
    }

    /// <summary>Shows a save popup over the march window; its close goes back one step, so the march window stays.</summary>
    public static void ShowPopup(ContentWindow window)
    {
        window.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        ActivityManager.Show(window, PanelType.Popup, false);
    }

    /// <summary>The save button's word beside its icon.</summary>
    public const string SaveText = "save_text";

    /// <summary>A strip laid out on the root: a row of that many slot buttons, then the save button bound to its panel.</summary>
    protected static T BuildStrip<T>(SceneObject root, int slotCount)
        where T : LoadoutStripPanel, new()
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform();
        WindowParts.Row(root, 12f, TextAnchor.MiddleLeft);
        RectTransform slots = UiObjects.Create("Loadout Container", root.Transform);
        WindowParts.Row(slots.SceneObject, 8f, TextAnchor.MiddleLeft);
        LoadoutContainer container = slots.SceneObject.AddComponent<LoadoutContainer>();
        for (int index = 0; index < slotCount; index++)
        {
            FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Loadout " + index, slots.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
            GenericLoadoutButton slot = button.SceneObject.AddComponent<GenericLoadoutButton>();
            slot.button = button;
            container.AddButton(slot);
        }

        FlexibleUIButton save = FlexibleUIButton.Build(new SceneObject("Save Button", root), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        FlexibleUIStyleExtensions.SetIcon(save, CommonIconType.IconSave);
        save.SetText(LanguageContext.GetScriptLanguageEntry(SaveText, "Save"));
        container.saveButton = save;
        T panel = root.AddComponent<T>();
        panel.loadoutContainer = container;
        panel.saveButton = save;
        save.Button?.OnClick.AddListener(panel.SaveMarchLoadout);
        return panel;
    }
}
