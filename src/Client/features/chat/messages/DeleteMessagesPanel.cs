/*
 * Confirms a deletion in one of two modes, chosen by which Init is called. With a conversation,
 * Delete removes it here through ChatUIUtils; without one, the choice is passed to the handlers
 * given to the other Init. Both buttons end by going back through ActivityManager. The Blueprint
 * builds the widgets and assigns the buttons that Awake listens to.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// Asks before conversations are deleted: one conversation, which Delete takes out of the player's list and off the
/// server, or the selection of the list, whose owner hears Delete or Cancel.
/// </summary>
public class DeleteMessagesPanel : ZorvikContentPanel
{
    public const string ContentKey = "DeleteMessagesPanel";
    public const string deleteMessagesTitle = "delete_messages_title";
    public const string deleteMessagesDescription = "delete_messages_description";

    /// <summary>
    /// The namespace is spelled out because the field's own name, Blueprint, hides the type inside
    /// this class.
    /// </summary>
    public static readonly Blueprint<DeleteMessagesPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = ChatPopups.Column(root, 640f, new RectOffset(32, 32, 24, 24));
        DeleteMessagesPanel panel = root.AddComponent<DeleteMessagesPanel>();
        // GetScriptText can return null even with a fallback, hence the second default here and on
        // the two buttons.
        panel.deleteWarningText = WindowParts.Text("Warning", rect,
            LanguageContext.GetScriptText(deleteMessagesDescription, "Delete these messages? This cannot be undone.") ?? string.Empty,
            UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, spacing: 48f);
        panel.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(Alerts.PushAlertConfirmPanel.CancelKey, "Cancel") ?? "Cancel", ButtonSkinType.Secondary, name: "Cancel");
        panel.deleteButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(DeleteKey, "Delete") ?? "Delete", ButtonSkinType.Action, name: "Delete");
        return panel;
    });

    public const string DeleteKey = "delete_button_text";

    public Button? cancelButton;
    public Button? deleteButton;
    public Label? deleteWarningText;

    public event Action? DeleteClicked;

    public event Action? DeleteAborted;

    /// <summary>
    /// Selects the mode in OnDeleteClick: when set, the panel deletes it itself; when null,
    /// DeleteClicked is raised.
    /// </summary>
    public Conversation? conversation { get; private set; }

    /// <summary>The list's selection: Delete and Cancel are the caller's.</summary>
    public void Init(Action? onDeleteClicked, Action? onAbort)
    {
        // Makes the button clickable again in case it was disabled while the panel was last shown.
        RestoreDeleteButton();
        DeleteClicked += onDeleteClicked;
        DeleteAborted += onAbort;
    }

    /// <summary>One conversation, deleted here.</summary>
    public void Init(Conversation? shown)
    {
        RestoreDeleteButton();
        conversation = shown;
    }

    /// <summary>
    /// Assigning null drops all handlers at once, which C# allows only inside the class that
    /// declares the event.
    /// </summary>
    public void RemoveListeners()
    {
        DeleteClicked = null;
        DeleteAborted = null;
    }

    /// <summary>
    /// An empty title leaves the window's header as it is, and nothing happens while the panel has
    /// no window.
    /// </summary>
    public override void SetHeader()
    {
        string? title = LanguageContext.GetScriptText(deleteMessagesTitle, "Delete messages");
        if (!string.IsNullOrEmpty(title))
        {
            GetWindow()?.SetHeaderText(title, false);
        }
    }

    /// <summary>
    /// Since the method is virtual, the listener added in Awake calls a subclass's override.
    /// </summary>
    public virtual void OnDeleteClick()
    {
        if (conversation != null)
        {
            ChatUIUtils.DeleteConversation(this, conversation);
        }
        else
        {
            DeleteClicked?.Invoke();
        }

        ActivityManager.Back();
    }

    public void OnCancelClick()
    {
        // Raised before RemoveListeners, which would otherwise clear the handler that has to hear
        // the cancel. In the one-conversation mode Init adds no handler.
        DeleteAborted?.Invoke();
        RemoveListeners();
        ActivityManager.Back();
    }

    protected override void Awake()
    {
        base.Awake();
        deleteButton?.OnClick.AddListener(OnDeleteClick);
        cancelButton?.OnClick.AddListener(OnCancelClick);
    }

    protected override void OnDestroy()
    {
        // Undoes Awake in reverse: the listeners go first, the base class last.
        deleteButton?.OnClick.RemoveListener(OnDeleteClick);
        cancelButton?.OnClick.RemoveListener(OnCancelClick);
        base.OnDestroy();
    }

    private void RestoreDeleteButton()
    {
        if (deleteButton != null)
        {
            deleteButton.Interactable = true;
        }
    }
}
