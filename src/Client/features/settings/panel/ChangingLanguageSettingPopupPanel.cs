/*
 * Builds a confirmation popup in code and hands the player's answer to its owner through two
 * events, Cancelled and Continued; it changes no language itself. The blueprint wires the label
 * and the two buttons, Init fills in the language and hooks the handlers, and each handler unhooks
 * them all before raising its event, so one Init yields one answer. Init has to run once the panel
 * is in a window, because the window's back click is hooked only if GetWindow returns one at that
 * moment.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>Asks the player to confirm a new language, which restarts the game; every way out drops its subscriptions.</summary>
public class ChangingLanguageSettingPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "ChangingLanguageSettingPopupPanel";
    public const string restartRequiredHeaderText = "restart_required_header_text";

    public static readonly Blueprint<ChangingLanguageSettingPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 640f);
        WindowParts.Text("Message", rect, LanguageContext.GetScriptText("changing_language_restart_text", "The game restarts in its new language:"), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        ChangingLanguageSettingPopupPanel panel = root.AddComponent<ChangingLanguageSettingPopupPanel>();
        // Starts empty, since a blueprint has no language to show; Init writes the name.
        panel.languageText = WindowParts.Text("Language", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, spacing: 48f);
        panel.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("cancel_text", "Cancel"), ButtonSkinType.Secondary);
        panel.continueButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("continue_text", "Continue"), ButtonSkinType.Primary);
        return panel;
    });

    public Label? languageText { get; set; }

    public Button? cancelButton { get; set; }

    public Button? continueButton { get; set; }

    public event Action? Cancelled;

    public event Action? Continued;

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(restartRequiredHeaderText, "Restart required"), false);

    public void Init(string language)
    {
        if (languageText != null)
        {
            languageText.Text = language;
        }

        // Dropping the handlers first lets Init run again on the same panel without hooking them
        // twice, which would raise an event twice for one press.
        Unsubscribe();
        if (GetWindow() is { } window)
        {
            window.OnBackClicked += OnCloseButtonClicked;
        }

        cancelButton?.OnClick.AddListener(OnCancelButonPressed);
        continueButton?.OnClick.AddListener(OnContinueButtonPressed);
    }

    /// <summary>
    /// Answers the window's own back click, so unlike the button handlers it does not call
    /// ActivityManager.Back.
    /// </summary>
    public void OnCloseButtonClicked(ContentWindow window)
    {
        Unsubscribe();
        Cancelled?.Invoke();
    }

    public void OnCancelButonPressed()
    {
        Unsubscribe();
        Cancelled?.Invoke();
        ActivityManager.Back();
    }

    public void OnContinueButtonPressed()
    {
        // With the handlers gone before the event and Back run, nothing those two set off can
        // reach this panel as a second answer. Subscribers run before Back, while the popup has
        // not yet been left.
        Unsubscribe();
        Continued?.Invoke();
        ActivityManager.Back();
    }

    private void Unsubscribe()
    {
        if (GetWindow() is { } window)
        {
            window.OnBackClicked -= OnCloseButtonClicked;
        }

        cancelButton?.OnClick.RemoveListener(OnCancelButonPressed);
        continueButton?.OnClick.RemoveListener(OnContinueButtonPressed);
    }
}
