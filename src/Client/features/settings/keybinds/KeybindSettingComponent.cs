using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>
/// One action's row of the key-binding page: the action's name and a button with its binding. The button opens the
/// popup that waits for the new key; a key another action holds is taken only once the player confirms it.
/// </summary>
public class KeybindSettingComponent : Component
{
    public static readonly Blueprint<KeybindSettingComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Keybind Setting", root =>
    {
        RectTransform row = SettingsRows.Row(root);
        KeybindSettingComponent component = root.AddComponent<KeybindSettingComponent>();
        component.labelText = WindowParts.Text("Action", row, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        SettingsRows.Fixed(component.labelText.SceneObject, 560f);
        component.button = WindowParts.Button(row, string.Empty, ButtonSkinType.Primary, ButtonScaleType.Small, name: "Binding");
        SettingsRows.Fixed(component.button.SceneObject, 300f);
        component.buttonKeyText = component.button.SceneObject.GetComponentInChildren<Label>(true);
        return component;
    });

    public Label? labelText { get; set; }

    public Label? buttonKeyText { get; set; }

    public Button? button { get; set; }

    public KeybindType keybindType { get; private set; }

    public SettingsKeybindsPanel? keybindSettings { get; private set; }

    public void Init(KeybindType type, string actionString, string keyString, SettingsKeybindsPanel page)
    {
        keybindType = type;
        keybindSettings = page;
        labelText.SafeSetText(actionString);
        buttonKeyText.SafeSetText(keyString);
    }

    public KeybindType GetKeyBindType() => keybindType;

    /// <summary>Opens the popup that waits for the new key, naming the action and the binding the row shows.</summary>
    public void OnButtonClick()
    {
        if (WindowFactory.Instance?.GetKeybindChangePopupWindow() is not { contentPanel: KeybindChangeKeyPopup popup } made)
        {
            return;
        }

        popup.Init(labelText?.Text ?? string.Empty, buttonKeyText?.Text ?? string.Empty, OnKeyChanged, false);
        ActivityManager.Show(made.window, PanelType.Popup, false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>
    /// The key the change popup took: the popup closes; a binding another action holds asks first, unless the row
    /// shows it already, which stores nothing new.
    /// </summary>
    public void OnKeyChanged(int keyCode, KeybindModifier[]? modifiers)
    {
        var binding = new Keybind(keyCode, modifiers);
        KeybindStates? states = SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates();
        states?.TakeHeldKey(binding);
        ActivityManager.Back();
        if (states != null && states.TryGetExisting(binding, out _) && binding.name != buttonKeyText?.Text)
        {
            ShowConflict(binding);
            return;
        }

        states?.Set(keybindType, binding);
        RefreshUIText();
    }

    /// <summary>The popup that asks before the binding is taken from the action that holds it.</summary>
    public void ShowConflict(Keybind binding)
    {
        KeybindStates? states = SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates();
        if (states == null || !states.TryGetExisting(binding, out KeybindType other)
            || WindowFactory.Instance?.GetKeybindChangeConflictPopupWindow() is not { contentPanel: KeybindConflictingKeyPopup popup } made)
        {
            return;
        }

        popup.Init(KeybindDefault.GetKeybindDefaultString(other), binding.name, keybindType, binding, RefreshPanelUI);
        ActivityManager.Show(made.window, PanelType.Popup, false);
    }

    /// <summary>Shows the action's binding as the store holds it now.</summary>
    public void RefreshUIText()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates() is { } states)
        {
            buttonKeyText.SafeSetText(states.Get(keybindType).name);
        }
    }

    /// <summary>Every row of the page anew, after a binding moved from one action to another.</summary>
    public void RefreshPanelUI() => keybindSettings?.ResetAllUI();

    protected override void OnEnable() => button?.OnClick.AddListener(OnButtonClick);

    protected override void OnDisable() => button?.OnClick.RemoveListener(OnButtonClick);
}
