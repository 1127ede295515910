/*
 * Settles whether a key moves from one action to another. The Blueprint builds the label and the
 * two buttons; the row that found the conflict then calls Init with the names, the binding and a
 * refresh callback, and shows the window. Confirm writes the binding to the keybind store, runs
 * the callback and goes back, while Cancel only goes back.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;


namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>
/// Asks before a key another action holds is taken: confirmed, the binding is stored (the other action is left
/// unbound) and the page refreshed; cancelled, nothing changes. The buttons act only while the popup is shown.
/// </summary>
public class KeybindConflictingKeyPopup : ZorvikContentPanel
{
    public const string ContentKey = "KeybindConflictingKeyPopup";
    public const string keyInUseCheck = "key_in_use_overwrite_check";
    public const string keyInUseCheckTitle = "key_in_use_title";

    /// <summary>
    /// The parts assigned here are the ones Init fills and OnEnable wires, so a new button needs
    /// both an assignment here and a listener pair below.
    /// </summary>
    public static readonly Blueprint<KeybindConflictingKeyPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 720f);
        KeybindConflictingKeyPopup popup = root.AddComponent<KeybindConflictingKeyPopup>();
        popup.messageString = WindowParts.Text("Message", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, spacing: 48f);
        popup.cancel = WindowParts.Button(buttons, LanguageContext.GetScriptText("cancel", "Cancel"), ButtonSkinType.Secondary, name: "Cancel");
        popup.confirm = WindowParts.Button(buttons, LanguageContext.GetScriptText("confirm", "Confirm"), ButtonSkinType.Action, name: "Confirm");
        return popup;
    });

    public Label? messageString { get; set; }

    public Button? cancel { get; set; }

    public Button? confirm { get; set; }

    public string message { get; private set; } = string.Empty;

    public KeybindType keybindType { get; private set; }

    public Keybind? keybind { get; private set; }

    public Action? refreshPanelUI { get; private set; }

    /// <summary>The message names the new key first and the action that holds it second.</summary>
    public void Init(string usedBy, string newKey, KeybindType type, Keybind binding, Action refresh)
    {
        // The arguments go in reverse of the parameter order: with usedBy "Map" and newKey "M" the
        // fallback text reads "M is bound to Map. Bind it here instead?".
        message = StringUtils.SafeFormat(LanguageContext.GetScriptText(keyInUseCheck, "{0} is bound to {1}. Bind it here instead?"), newKey, usedBy);
        keybindType = type;
        keybind = binding;
        refreshPanelUI = refresh;
        if (messageString != null)
        {
            messageString.Text = message;
        }
    }

    public override void SetHeader()
    {
        string title = LanguageContext.GetScriptText(keyInUseCheckTitle, "Key in use")!;
        // An empty translation leaves the window's header as it was.
        if (!string.IsNullOrEmpty(title))
        {
            GetWindow()?.SetHeaderText(title, false);
        }
    }

    public void OnConfirm()
    {
        if (keybind != null)
        {
            // When the service or its states are missing the store is skipped without an error,
            // and the popup still refreshes and closes.
            SharedPlayerUtils.GetServiceNoErrors<IKeybindService>()?.GetStates()?.Set(keybindType, keybind);
        }

        // Runs after Set, so whatever the callback redraws can read the moved binding from the
        // store.
        refreshPanelUI?.Invoke();
        ActivityManager.Back();
    }

    public void OnCancel() => ActivityManager.Back();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Each listener added here is removed in OnDisable, so a popup shown again does not store
        // and go back twice for one click.
        confirm?.OnClick.AddListener(OnConfirm);
        cancel?.OnClick.AddListener(OnCancel);
    }

    protected override void OnDisable()
    {
        confirm?.OnClick.RemoveListener(OnConfirm);
        cancel?.OnClick.RemoveListener(OnCancel);
        base.OnDisable();
    }
}
