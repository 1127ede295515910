using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The desktop conversation list: rows are selected by their toggles and deleted together. A row's delete button
/// marks every selected row and asks; cancelling unmarks them, confirming deletes each whose deletion can run.
/// </summary>
public class PCConversationListPanel : ConversationListPanel
{
    public const string DeleteFailedWarning = "Failed to execute DeleteConversationTask";

    private IEnumerable<ConversationView> Selected => [.. Rows.Where(row => row.selectToggle is { IsOn: true })];

    public void OnStartDeleteClicked()
    {
        foreach (ConversationView row in Selected)
        {
            presenter.EnableDeleteMode(row.Model!, row);
        }

        if (WindowFactory.Instance?.GetDeleteMessagesWindow() is { contentPanel: DeleteMessagesPanel delete } made)
        {
            delete.Init(OnDeleteMessagesClicked, OnDeleteAborted);
            ActivityManager.Show(made.window, PanelType.Popup, true);
        }
    }

    public void OnDeleteMessagesClicked() => DeleteSelectedConversations();

    public void OnDeleteAborted()
    {
        foreach (ConversationView row in Selected)
        {
            presenter.DisableDeleteMode(row.Model!, row);
        }
    }

    /// <summary>Each selected row's conversation deleted; a row whose deletion cannot run stays, with a warning.</summary>
    public void DeleteSelectedConversations()
    {
        foreach (ConversationView row in Selected)
        {
            Conversation conversation = row.Model!.conversation;
            if (!new DeleteConversationTask(conversation).Execute())
            {
                LogUtils.LogWarning(DeleteFailedWarning);
                continue;
            }

            RemoveRow(row);
            CorePlayerEvents.FireConversationEvent(new ConversationEventArgs(ConversationEventType.Delete, conversation));
        }
    }

    protected override void PrepareModel(ConversationModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.StartDelete += OnStartDeleteClicked;
    }
}
