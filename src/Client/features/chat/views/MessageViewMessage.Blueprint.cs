using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat.Views;

public partial class MessageViewMessage
{
    /// <summary>The partner's message: portrait beside name and time over the text, the translate button under it.</summary>
    public static readonly Blueprint<MessageViewMessage> OtherPlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Other Player Message", root => MessageRows.Build<MessageViewMessage, MessageModel, Message>(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: true, MessageRows.RowExtras.Sender));

    /// <summary>The reader's own message, at the right; a message the server translated still offers its translation.</summary>
    public static readonly Blueprint<MessageViewMessage> PlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Player Message", root => MessageRows.Build<MessageViewMessage, MessageModel, Message>(root, UiTheme.Default, TextAnchor.UpperRight, withTranslate: true, MessageRows.RowExtras.Marks));
}
