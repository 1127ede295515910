/*
 * Shows one chat line in a confirmation popup and sends it when the player agrees. The blueprint
 * lays out the texts and buttons, Init hands over the line and a callback, and OnEnable wires the
 * buttons. Yes starts a ChatMessageTask, runs the callback and closes the popup without waiting
 * for the server's answer, while Cancel only closes it. A refusal therefore reaches
 * OnRequestFailed after the popup has been told to close.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Alerts;

/// <summary>
/// Asks before an alliance line goes out as an alert to every member: Yes sends it as the alert (and only then),
/// Cancel leaves the typed line and the switch as they were. A refused alert shows the server's reason.
/// </summary>
public class PushAlertConfirmPanel : ZorvikContentPanel
{
    public const string ContentKey = "PushAlertConfirmPanel";
    public const string titleTag = "push_alert_confirm_title";
    public const string MessageKey = "push_alert_confirm_message";
    public const string YesKey = "yes_button_text";
    public const string CancelKey = "cancel_button_text";

    /// <summary>
    /// The widget fields are filled here because OnEnable, OnDisable and Init skip any that are
    /// null. The line label starts empty, as its text is known only once Init is called.
    /// </summary>
    public static readonly Blueprint<PushAlertConfirmPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = ChatPopups.Column(root, 720f, new RectOffset(32, 32, 24, 24));
        PushAlertConfirmPanel panel = root.AddComponent<PushAlertConfirmPanel>();
        panel.messageText = WindowParts.Text("Message", rect,
            LanguageContext.GetScriptText(MessageKey, "Send this line to every member of the alliance as an alert?") ?? string.Empty,
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        panel.lineText = WindowParts.Text("Line", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, spacing: 48f);
        panel.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(CancelKey, "Cancel") ?? "Cancel", ButtonSkinType.Secondary, name: "Cancel");
        panel.sendButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(YesKey, "Yes") ?? "Yes", ButtonSkinType.Action, name: "Send");
        return panel;
    });

    public Button? cancelButton;
    public Button? sendButton;
    public Label? messageText;
    public Label? lineText;

    /// <summary>
    /// Null until Init runs; OnSendClick then sends an empty text in its place.
    /// </summary>
    public string? chatMessage { get; private set; }

    public Action? onSendPush { get; private set; }

    /// <summary>The line to send as the alert, and what to do once it has been handed over.</summary>
    public void Init(string line, Action? sent)
    {
        chatMessage = line;
        onSendPush = sent;
        if (lineText != null)
        {
            lineText.Text = line;
        }
    }

    public override void SetHeader()
    {
        // The second argument is the text to fall back on; an empty title leaves the window's
        // header as it is.
        string? title = LanguageContext.GetScriptText(titleTag, "Alliance alert");
        if (!string.IsNullOrEmpty(title))
        {
            GetWindow()?.SetHeaderText(title, false);
        }
    }

    public void OnSendClick()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            // The alliance uid is read at the click, not at Init, so the line goes to the alliance
            // the player is in at that moment.
            var task = new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, chatMessage ?? string.Empty, player.GetAllianceUid(), true);
            if (task.Execute())
            {
                task.RequestFailedEvent += OnRequestFailed;
            }
            else
            {
                // A task that does not start is only logged; the error box is kept for answers
                // from the server.
                LogUtils.LogWarning(ChatBaseInputPanel.SendFailedWarning);
            }
        }

        // The callback runs before the popup closes.
        onSendPush?.Invoke();
        ActivityManager.Back();
    }

    public void OnCancelClick() => ActivityManager.Back();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Added on each enable and removed on each disable, so reopening the panel does not make
        // one click send the line twice.
        sendButton?.OnClick.AddListener(OnSendClick);
        cancelButton?.OnClick.AddListener(OnCancelClick);
    }

    protected override void OnDisable()
    {
        sendButton?.OnClick.RemoveListener(OnSendClick);
        cancelButton?.OnClick.RemoveListener(OnCancelClick);
        base.OnDisable();
    }

    /// <summary>
    /// Static, so a request still under way does not hold on to the closed panel through this
    /// listener.
    /// </summary>
    private static void OnRequestFailed(object? sender, TaskEventArgs args)
    {
        // Errors that are not client-safe bring up no box.
        if (sender is NetCommandRequest request && ErrorUtils.IsClientSafeError(request.Error))
        {
            ChatBaseInputPanel.ShowErrorBox(request.Error);
        }
    }
}
