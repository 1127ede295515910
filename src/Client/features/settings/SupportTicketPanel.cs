using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The support-ticket pop-up's content: a category, the player's address and the message. The global window factory
/// holds it in a popup window on the critical layer, so that it opens over an error window during loading as over the
/// game. Nothing invalid leaves the device; a failure keeps what was typed so the player can send again. However the
/// window closes, the caller's callback runs once.
/// </summary>
public class SupportTicketPanel : ZorvikContentPanel
{
    public const string ContentKey = "SupportTicketPanel";

    public const string supportMessageSentText = "support_message_sent";
    public const string emailInvalid = "support_email_invalid";
    public const string enterMessageBeforeSending = "support_enter_message";
    public const string submitSupportTicketText = "submit_support_ticket";
    public const string supportTicketSuccessText = "support_success_ticket";
    public const string ErrorTitleTag = "error_text";
    public const float Width = 1000f;

    /// <summary>The option texts, by category value; the general option sends "unknown".</summary>
    public static readonly (string Key, string Fallback)[] OptionTexts =
    [
        ("support_general_ticket", "General"), ("support_account_ticket", "Account"), ("support_payment_ticket", "Payment"),
        ("support_bug_ticket", "Bug report"), ("support_technical_ticket", "Technical issue"), ("support_abuse_ticket", "Abuse"),
        ("support_other_ticket", "Other"),
    ];

    public static readonly Blueprint<SupportTicketPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private bool closed;

    public Dropdown? dropdown { get; private set; }

    public InputField? emailInput { get; private set; }

    public InputField? messageInput { get; private set; }

    public Button? submitButton { get; private set; }

    public Button? closeButton { get; private set; }

    public List<string> tags { get; private set; } = [];

    public IReadOnlyDictionary<string, string>? data { get; private set; }

    public Action? onTicketPanelClosed { get; private set; }

    /// <summary>Keeps what the caller passed and empties the form; a "bad_language" tag chooses the abuse category.</summary>
    public void Init(List<string> ticketTags, IReadOnlyDictionary<string, string>? ticketData, Action? onClosed)
    {
        closed = false;
        tags = ticketTags;
        data = ticketData;
        onTicketPanelClosed = onClosed;
        emailInput!.Text = string.Empty;
        messageInput!.Text = string.Empty;
        SetInteractable(true);
        dropdown!.SetValueWithoutNotify(tags.Contains("bad_language") ? (int)SupportCategory.VerbalAbuse : 0);
    }

    public void SetInteractable(bool interactable)
    {
        emailInput!.Interactable = interactable;
        dropdown!.Interactable = interactable;
        messageInput!.Interactable = interactable;
        submitButton!.Interactable = interactable;
    }

    public void Send()
    {
        string email = emailInput!.Text.Trim();
        if (!SharedSupportUtils.ValidateEmailAddress(email))
        {
            Refuse(emailInvalid, "Please enter a valid e-mail address.");
            return;
        }

        if (messageInput!.Text.Length == 0)
        {
            Refuse(enterMessageBeforeSending, "Please enter a message before sending.");
            return;
        }

        SetInteractable(false);
        SharedSupportUtils.SendSupportRequest(email, messageInput.Text, SharedSupportUtils.GetSupportCategory(dropdown!.Value), GameBuildInfo.buildVersion, data, tags,
            OnSent, OnFailed);
    }

    /// <summary>Closes the window; the caller's callback runs once.</summary>
    public void Close()
    {
        if (GetWindow() is { } window && ActivityManager.IsCurrentPanelActive(window))
        {
            ActivityManager.Back();
        }

        Closed();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(submitSupportTicketText, "Submit a ticket"), false);

    // The window may also go by its own close button or the back key.
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        Closed();
    }

    protected override void Awake()
    {
        submitButton?.OnClick.AddListener(Send);
        closeButton?.OnClick.AddListener(Close);
    }

    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private void Closed()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        onTicketPanelClosed?.Invoke();
    }

    private void Refuse(string key, string fallback)
    {
        SetInteractable(false);
        // Over the form, which stays beneath: a box of its own activity would close the form's.
        NotificationWindow? box = NotificationWindow.ShowCriticalPopup(Text(ErrorTitleTag, "Error"), Text(key, fallback), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        if (box == null)
        {
            SetInteractable(true);
            return;
        }

        box.ResultEvent += (_, _) => SetInteractable(true);
    }

    private void OnSent()
    {
        NotificationWindow? box = NotificationWindow.ShowCriticalPopup(Text(supportTicketSuccessText, "Ticket sent"),
            Text(supportMessageSentText, "Thank you, our support team will get back to you."), NotificationBoxStyle.None, NotificationBoxResult.Ok);
        if (box == null)
        {
            Close();
            return;
        }

        box.ResultEvent += (_, _) => Close();
    }

    private void OnFailed()
    {
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Text(SupportUtils.supportError, "The ticket could not be sent. Please write to us at {0}."), SupportUtils.HelpUrl);
        NotificationWindow? box = NotificationWindow.ShowCriticalPopup(Text(ErrorTitleTag, "Error"), message, NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        if (box == null)
        {
            SetInteractable(true);
            return;
        }

        box.ResultEvent += (_, _) => SetInteractable(true);
    }

    private static SupportTicketPanel Build(SceneObject root)
    {
        RectTransform panel = WindowParts.PaddedColumn(root, 32f, 16f);
        var width = root.AddComponent<LayoutElement>();
        width.MinWidth = width.PreferredWidth = Width;
        SupportTicketPanel window = root.AddComponent<SupportTicketPanel>();
        UiTheme theme = UiTheme.Default;
        window.dropdown = StockWidgets.Dropdown(panel, OptionTexts.Select(option => Text(option.Key, option.Fallback)), "Category");
        Stretch(window.dropdown.SceneObject, 56f);
        window.emailInput = StockWidgets.InputField(panel, Text("support_email_placeholder", "Your e-mail address"), name: "Email", style: theme.FieldStyle());
        Stretch(window.emailInput.SceneObject, 56f);
        window.messageInput = StockWidgets.InputField(panel, Text("support_message_placeholder", "How can we help?"), LineType.MultiLineNewline, "Message", theme.FieldStyle());
        Stretch(window.messageInput.SceneObject, 220f);
        RectTransform buttons = WindowParts.Row("Buttons", panel);
        window.closeButton = WindowParts.Button(buttons, Text("cancel", "Cancel"), ButtonSkinType.Secondary, name: "Cancel");
        window.submitButton = WindowParts.Button(buttons, Text("send_text", "Send"), ButtonSkinType.Action, name: "Send");
        return window;
    }

    private static void Stretch(SceneObject field, float height)
    {
        LayoutElement size = field.GetComponent<LayoutElement>() ?? field.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = height;
        size.PreferredWidth = Width - 96f;
    }
}
