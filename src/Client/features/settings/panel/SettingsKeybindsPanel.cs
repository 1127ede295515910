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
/// binding waits for the next key, taken with the modifiers held; Escape ends the wait with nothing changed, and a
/// key another action holds moves to this one, the other left unbound.
/// </summary>
public partial class SettingsKeybindsPanel : SettingsSubPanel
{
    public const string ResetTag = "keybind_reset_all";
    public const string UnbindTag = "keybind_unbind";
    public const string PressKeyTag = "keybind_press_key";
    public const string NoneTag = "keybind_none";

    public static readonly Blueprint<SettingsKeybindsPanel> Blueprint = SettingsPages.Create<SettingsKeybindsPanel>("Settings Keybinds Panel");

    private readonly List<(KeybindType Type, Button Binding, Label Text)> rows = [];
    private KeybindType? listening;

    /// <summary>The action waiting for its new key, if any.</summary>
    public KeybindType? Listening => listening;

    public Button? resetButton { get; private set; }

    /// <summary>The binding button of an action's row.</summary>
    public Button? BindingButton(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Binding;

    public string BindingText(KeybindType type) => rows.FirstOrDefault(row => row.Type == type).Text?.Text ?? string.Empty;

    /// <summary>
    /// Looks once through the key table for a key that went down this frame; modifiers alone wait on. Nothing is made
    /// unless a key is taken, so a waiting frame allocates nothing.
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
            if (!Input.GetKeyDown(key) || IsModifierKey(key))
            {
                continue;
            }

            listening = null;
            if (key != KeyCode.Escape)
            {
                KeybindingsManager.Instance?.GetStates().Set(type, new Keybind(stored, Keybind.GetModifiersFromPrefs(KeybindModifier.HeldFlags() << 16)));
            }

            Refresh();
            return;
        }
    }

    protected override void Update() => PollRebind();

    protected override void BuildRows()
    {
        RectTransform column = SettingsPages.Column(this);
        RectTransform top = WindowParts.Row("Reset", column);
        resetButton = WindowParts.Button(top, LanguageContext.GetScriptText(ResetTag, "Reset all"), ButtonSkinType.Secondary, ButtonScaleType.Small);
        resetButton.OnClick.AddListener(() =>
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

    private static bool IsModifierKey(KeyCode key)
    {
        foreach (KeybindModifier modifier in KeybindModifier.All)
        {
            foreach (KeyCode held in modifier.Keys)
            {
                if (held == key)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
