using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat.Views;

public partial class MessageViewChat
{
    /// <summary>Another player's line: portrait beside name and time over the text, the realm name and the translate button under it.</summary>
    public static readonly Blueprint<MessageViewChat> OtherPlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Other Player Chat", root => MessageRows.Build<MessageViewChat, ChatModel, Data.Model.Chats.Chat>(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: true, MessageRows.RowExtras.Sender));

    /// <summary>The reader's own line, at the right, without a footer.</summary>
    public static readonly Blueprint<MessageViewChat> PlayerBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Player Chat", root => MessageRows.Build<MessageViewChat, ChatModel, Data.Model.Chats.Chat>(root, UiTheme.Default, TextAnchor.UpperRight, withTranslate: false, MessageRows.RowExtras.Marks));

    /// <summary>An administrator's line, shaped as another player's but without a portrait.</summary>
    public static readonly Blueprint<MessageViewChat> AdminBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Admin Chat", root => MessageRows.Build<MessageViewChat, ChatModel, Data.Model.Chats.Chat>(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: true, MessageRows.RowExtras.Marks));

    /// <summary>A blocked player's line: the portrait and its notice where the text would be.</summary>
    public static readonly Blueprint<MessageViewChat> BlockedBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Blocked Chat", root => MessageRows.Build<MessageViewChat, ChatModel, Data.Model.Chats.Chat>(root, UiTheme.Default, TextAnchor.UpperLeft, withTranslate: false, MessageRows.RowExtras.Sender));

    /// <summary>An alliance notice, centred, without name or footer: the alliance's emblem beside it and its action button under it.</summary>
    public static readonly Blueprint<MessageViewChat> SystemBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("System Chat", root => MessageRows.Build<MessageViewChat, ChatModel, Data.Model.Chats.Chat>(root, UiTheme.Default, TextAnchor.UpperCenter, withTranslate: false, MessageRows.RowExtras.System));
}
