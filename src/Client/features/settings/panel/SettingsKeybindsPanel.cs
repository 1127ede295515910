using Zorvikar.Client.Core.Language;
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
/// The settings page of the key bindings: one row per action with its binding and an unbind button. A click on a
/// binding waits for the next key or mouse button, taken with the modifiers held; Escape ends the wait with nothing
/// changed, and a key another action holds moves to this one, once confirmed, the other left unbound.
/// </summary>
public partial class SettingsKeybindsPanel : SettingsSubPanel
{
    public const string ResetTag = "keybind_reset_all";
    public const string UnbindTag = "keybind_unbind";
    public const string PressKeyTag = "keybind_press_key";
    public const string NoneTag = "keybind_none";

    /// <summary>The rows scroll; the reset button stays in view under them.</summary>
    public static readonly Blueprint<SettingsKeybindsPanel> Blueprint = SettingsPages.CreateScrolling("Settings Keybinds Panel",
        root => root.AddComponent<SettingsKeybindsPanel>(), (page, rows, buttons) =>
        {
            page.scrollViewContent = rows;
            page.resetButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ResetTag, "Reset all"), ButtonSkinType.Secondary, ButtonScaleType.Small);
        });

    private readonly List<(KeybindType Type, Button Binding, Label Text)> rows = [];
    private KeybindType? listening;

    /// <summary>The action waiting for its new key, if any.</summary>
    public KeybindType? Listening => listening;

    public Button? resetButton { get; private set; }

    /// <summary>Where the rows go.</summary>
    public RectTransform? scrollViewContent { get; private set; }

    /// <summary>The binding button of an action's row.</summary>
    public Button? BindingButton(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Binding;

    public string BindingText(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Text?.Text ?? string.Empty;

    /// <summary>
    /// Looks once through the key table, then the mouse buttons, for a key that went down this frame; keys no binding
    /// may hold (modifiers alone among them) wait on, and Escape ends the wait. Nothing is made unless a key is taken,
    /// so a waiting frame allocates nothing.
    /// </summary>
    public void PollRebind()
    {
        if (listening is not { } type)
        {
            return;
        }

        var keys = KeybindKeyCodes.Ascending;
        for (int i = 0; i < keys.Count; i++)
        {
            var (stored, key) = keys[i];
            if (!Input.GetKeyDown(key))
            {
                continue;
            }

            if (key == KeyCode.Escape)
            {
                listening = null;
                Refresh();
                return;
            }

            if (KeybindValidTypes.IsValid(stored))
            {
                OnKeyChanged(type, stored);
                return;
            }
        }

        var mouse = KeybindKeyCodes.MouseCodes;
        for (int i = 0; i < mouse.Count; i++)
        {
            if (KeybindValidTypes.IsValid(mouse[i]) && KeybindKeyCodes.TryGetMouseButton(mouse[i], out int button) && Input.GetMouseButtonDown(button))
            {
                OnKeyChanged(type, mouse[i]);
                return;
            }
        }
    }

    /// <summary>
    /// The key taken for the action, with the modifiers held: a key another action holds asks first; the key the row
    /// shows already stores nothing new.
    /// </summary>
    public void OnKeyChanged(KeybindType type, int keyCode)
    {
        listening = null;
        var binding = new Keybind(keyCode, Keybind.GetModifiersFromPrefs(KeybindModifier.HeldFlags() << 16));
        KeybindStates? states = KeybindingsManager.Instance?.GetStates();
        if (states != null && states.TryGetExisting(binding, out KeybindType other) && other != type && binding.name != states.Get(type).name)
        {
            Refresh();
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

    protected override void Update() => PollRebind();

    protected override void BuildRows()
    {
        RectTransform column = scrollViewContent ?? SettingsPages.Column(this);
        resetButton?.OnClick.AddListener(() =>
        {
            KeybindingsManager.Instance?.GetStates().Reset();
            listening = null;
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
            binding.OnClick.AddListener(() =>
            {
                listening = type;
                Refresh();
            });
            Button unbind = WindowParts.Button(row, LanguageContext.GetScriptText(UnbindTag, "Unbind"), ButtonSkinType.Negative, ButtonScaleType.Small, name: "Unbind");
            unbind.OnClick.AddListener(() =>
            {
                KeybindingsManager.Instance?.GetStates().Set(type, Keybind.NONE);
                Refresh();
            });
            rows.Add((type, binding, binding.SceneObject.GetComponentInChildren<Label>()!));
        }
    }

    protected override void Refresh()
    {
        KeybindStates? states = KeybindingsManager.Instance?.GetStates();
        foreach (var (type, _, text) in rows)
        {
            Keybind bound = states?.Get(type) ?? KeybindDefault.Get(type).GetKeyBind();
            text.Text = listening == type ? LanguageContext.GetScriptText(PressKeyTag, "Press a key")
                : bound.HasKey ? bound.name
                : LanguageContext.GetScriptText(NoneTag, "None");
        }
    }
}
