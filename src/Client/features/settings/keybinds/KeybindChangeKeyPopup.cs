using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>The key taken for an action, with the modifiers held; key none and no modifiers unbinds it.</summary>
public delegate void KeyChanged(int keyCode, KeybindModifier[]? modifiers);

/// <summary>
/// The popup that waits for an action's new key: it names the action and its binding, and its body reports the next
/// key (or unbinding) to the row that opened it.
/// </summary>
public class KeybindChangeKeyPopup : ZorvikContentPanel
{
    public const string ContentKey = "KeybindChangeKeyPopup";
    public const string currentlyBoundKey = "currently_bound_key";
    public const string pressAndBindKey = "press_and_bind_key";
    public const string keyRebindHeader = "keybind_rebind_header";

    public static readonly Blueprint<KeybindChangeKeyPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        // The frame sizes itself around the popup's column, which holds the body.
        RectTransform rect = SettingsPages.PopupColumn(root, 720f, verticalPadding: 0);
        KeybindChangeKeyPopup popup = root.AddComponent<KeybindChangeKeyPopup>();
        var body = new SceneObject("Body");
        body.Transform.SetParent(rect, false);
        RectTransform column = SettingsPages.PopupColumn(body, 656f);
        KeybindChangeKeyPopupSubPanel sub = body.AddComponent<KeybindChangeKeyPopupSubPanel>();
        sub.messageString = WindowParts.Text("Message", column, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", column, spacing: 48f);
        sub.unbindButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(SettingsKeybindsPanel.UnbindTag, "Unbind"), ButtonSkinType.Negative, name: "Unbind");
        sub.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("cancel", "Cancel"), ButtonSkinType.Secondary, name: "Cancel");
        popup.subPanel = sub;
        return popup;
    });

    public KeybindChangeKeyPopupSubPanel? subPanel { get; private set; }

    public KeyChanged? keyChangeCallback { get; private set; }

    public string message { get; private set; } = string.Empty;

    /// <summary>
    /// The message names the action first and its binding second: "press and bind" for an unbound action, else
    /// "currently bound".
    /// </summary>
    public void Init(string targetAction, string keybindName, KeyChanged callback, bool isNone)
    {
        message = isNone
            ? StringUtils.SafeFormat(LanguageContext.GetScriptText(pressAndBindKey, "Press a key to bind to {0}."), targetAction, keybindName)
            : StringUtils.SafeFormat(LanguageContext.GetScriptText(currentlyBoundKey, "{0} is bound to {1}. Press a key to bind it anew."), targetAction, keybindName);
        keyChangeCallback = callback;
        InitPanel();
    }

    public override void SetHeader()
    {
        string title = LanguageContext.GetScriptText(keyRebindHeader, "Rebind key")!;
        if (!string.IsNullOrEmpty(title))
        {
            GetWindow()?.SetHeaderText(title, false);
        }
    }

    /// <summary>Closed, it stops listening, so that the kept body ignores keys until it is opened again.</summary>
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        keyChangeCallback = null;
        subPanel?.Init(message, null);
    }

    private void InitPanel()
    {
        subPanel?.SetContext(Context);
        subPanel?.Init(message, keyChangeCallback);
    }
}
