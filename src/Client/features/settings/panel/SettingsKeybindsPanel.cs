using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the key bindings: one row per action with its binding. A click on a binding opens the popup
/// that waits for the next key or mouse button, taken with the modifiers held, or unbinds; a key another action holds
/// moves to this one, once confirmed, the other left unbound.
/// </summary>
public partial class SettingsKeybindsPanel : SettingsSubPanel
{
    public const string ResetTag = "keybind_reset_all";
    public const string UnbindTag = "keybind_unbind";
    public const string NoneTag = "keybind_none";

    /// <summary>The rows scroll; the reset button stays in view under them.</summary>
    public static readonly Blueprint<SettingsKeybindsPanel> Blueprint = SettingsPages.CreateScrolling("Settings Keybinds Panel",
        root => root.AddComponent<SettingsKeybindsPanel>(), (page, rows, buttons) =>
        {
            page.scrollViewContent = rows;
            page.resetButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ResetTag, "Reset all"), ButtonSkinType.Secondary, ButtonScaleType.Small);
        });

    private readonly List<(KeybindType Type, Button Binding, Label Text)> rows = [];
    public Button? resetButton { get; private set; }

    /// <summary>Where the rows go.</summary>
    public RectTransform? scrollViewContent { get; private set; }

    /// <summary>The binding button of an action's row.</summary>
    public Button? BindingButton(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Binding;

    public string BindingText(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Text?.Text ?? string.Empty;

    /// <summary>
    /// Opens the popup that waits for the action's new key, naming the action and the binding the row shows.
    /// </summary>
    public void OnButtonClick(KeybindType type)
    {
        if (WindowFactory.Instance?.GetKeybindChangePopupWindow() is not { contentPanel: KeybindChangeKeyPopup popup } made)
        {
            return;
        }

        popup.Init(KeybindDefault.GetKeybindDefaultString(type), BindingText(type), (keyCode, modifiers) => OnKeyChanged(type, keyCode, modifiers), false);
        ActivityManager.Show(made.window, PanelType.Popup, false);
        SoundManager.Instance?.PlayButtonSecondary();
    }

    /// <summary>
    /// The key the change popup took for the action: the popup closes; a key another action holds asks first, and
    /// the key the row shows already stores nothing new.
    /// </summary>
    public void OnKeyChanged(KeybindType type, int keyCode, KeybindModifier[]? modifiers)
    {
        var binding = new Keybind(keyCode, modifiers ?? KeybindModifier.empty);
        KeybindStates? states = KeybindingsManager.Instance?.GetStates();
        ActivityManager.Back();
        if (states != null && states.TryGetExisting(binding, out KeybindType other) && other != type && binding.name != BindingText(type))
        {
            ShowConflict(type, binding);
            return;
        }

        states?.Set(type, binding);
        Refresh();
    }

    /// <summary>The popup that asks before the binding is taken from the action that holds it.</summary>
    public void ShowConflict(KeybindType type, Keybind binding)
    {
        KeybindStates? states = KeybindingsManager.Instance?.GetStates();
        if (states == null || !states.TryGetExisting(binding, out KeybindType other)
            || WindowFactory.Instance?.GetKeybindChangeConflictPopupWindow() is not { contentPanel: KeybindConflictingKeyPopup popup } made)
        {
            return;
        }

        popup.Init(KeybindDefault.GetKeybindDefaultString(other), binding.name, type, binding, Refresh);
        ActivityManager.Show(made.window, PanelType.Popup, false);
    }

    protected override void BuildRows()
    {
        RectTransform column = scrollViewContent ?? SettingsPages.Column(this);
        resetButton?.OnClick.AddListener(() =>
        {
            KeybindingsManager.Instance?.GetStates().Reset();
            Refresh();
        });

        for (int i = 0; i < (int)KeybindType.MAX_SIZE; i++)
        {
            var type = (KeybindType)i;
            if (KeybindDefault.Get(type).isDeprecated())
            {
                continue;
            }

            RectTransform row = WindowParts.Row(type.ToString(), column, alignment: TextAnchor.MiddleLeft);
            Label name = WindowParts.Text("Action", row, KeybindDefault.GetKeybindDefaultString(type), UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
            SettingsRows.Fixed(name.SceneObject, 560f);
            Button binding = WindowParts.Button(row, string.Empty, ButtonSkinType.Primary, ButtonScaleType.Small, name: "Binding");
            SettingsRows.Fixed(binding.SceneObject, 300f);
            binding.OnClick.AddListener(() => OnButtonClick(type));
            rows.Add((type, binding, binding.SceneObject.GetComponentInChildren<Label>()!));
        }
    }

    protected override void Refresh()
    {
        KeybindStates? states = KeybindingsManager.Instance?.GetStates();
        foreach (var (type, _, text) in rows)
        {
            Keybind bound = states?.Get(type) ?? KeybindDefault.Get(type).GetKeyBind();
            text.Text = bound.HasKey ? bound.name
                : LanguageContext.GetScriptText(NoneTag, "None");
        }
    }
}
