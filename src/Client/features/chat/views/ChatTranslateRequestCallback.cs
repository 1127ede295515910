using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// The row a translation was asked for: its button is off while the request runs and on again once it is answered
/// or refused, unless the pooled row has meanwhile been given another line. Lines are told apart by their ids: two
/// lines of one sender are not the same line.
/// </summary>
public sealed class ChatTranslateRequestCallback(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat> view)
{
    public ChatModel model { get; } = model;

    public MessageView<ChatModel, Data.Model.Chats.Chat> view { get; } = view;

    public void OnTranslateTaskExecute(ChatTranslateTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!Validate())
        {
            return;
        }

        view.SetTranslateButtonEnabled(false);
        task.RequestReceivedEvent += OnRequestDone;
        task.RequestFailedEvent += OnRequestDone;
    }

    public bool Validate() =>
        !view.IsDestroyed && view.IsActiveAndEnabled && view.Message is Data.Model.Chats.Chat shown && shown.Id == model.message.Id;

    private void OnRequestDone(object? sender, TaskEventArgs args)
    {
        if (Validate())
        {
            view.SetTranslateButtonEnabled(true);
        }
    }
}
