using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatExpandedPanel
{
    /// <summary>The content key the window factory makes the chat window's panel from.</summary>
    public const string ContentKey = "ChatExpandedPanel";

    /// <summary>The panel filling its window, with its two pages, each hidden until it is opened.</summary>
    public static readonly Blueprint<ChatExpandedPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static ChatExpandedPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ChatChannelState channel = WindowParts.Page<ChatChannelState>(rect, "Channel Page");
        ChatConversationState conversation = WindowParts.Page<ChatConversationState>(rect, "Conversation Page");
        ChatExpandedPanel panel = root.AddComponent<ChatExpandedPanel>();
        panel.channelState = channel;
        panel.conversationState = conversation;
        return panel;
    }
}
