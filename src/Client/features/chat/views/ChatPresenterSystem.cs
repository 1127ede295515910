using System.Text;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>An alliance System line in the chat window: the alliance's notice as the strip writes it, untitled and never translated.</summary>
public class ChatPresenterSystem : ChatPresenterBlocked
{
    private readonly CollapsedMessagePresenter notices = new();
    private readonly StringBuilder sb = new();

    public override string GetMessageContent(ChatModel model, MessageView<ChatModel, Chat>? view)
    {
        sb.Clear();
        return notices.GetSystemContent(model.message, sb).ToString();
    }

    public override Color GetTitleTextColor(ChatModel model, MessageView<ChatModel, Chat>? view) => Color.White;
}
