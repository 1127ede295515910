using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// An alliance System line in the chat window: the alliance's notice as the strip writes it, untitled and never
/// translated. In the alliance room the row carries the reader's alliance emblem; a rally notice carries a button
/// under its text that opens the alliance's rally list.
/// </summary>
public class ChatPresenterSystem : ChatPresenterBlocked
{
    public const string RallySource = "rally";
    public const string NoChatError = "No chat set on Component";

    // The kinds of a notice from an ally's march ("subtype" form) that reserve a button's height under their text.
    private static readonly HashSet<string> ReportKinds = ["interact_attack_city", "interact_attack_march", "attacked", "interact_scout"];

    public float buttonContainerHeight = 100f;

    private readonly CollapsedMessagePresenter notices = new();
    private readonly StringBuilder sb = new();

    public override string GetMessageContent(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        sb.Clear();
        return notices.GetSystemContent(model.message, sb).ToString();
    }

    public override Color GetTitleTextColor(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view) => Color.White;

    /// <summary>The row's text measured where it wraps, and the button's height for a notice that has one.</summary>
    public override float EstimateHeight(ChatModel? model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        if (model == null)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        if (view?.contentText == null)
        {
            return baseChatHeight + defaultTextHeight + footerPanelHeight;
        }

        float content = MeasureText(view.contentText, GetMessageContent(model, view), defaultTextWidth, defaultTextHeight);
        if (ChatWouldActivateButton(model.message))
        {
            content += buttonContainerHeight;
        }

        return baseChatHeight + content + footerPanelHeight;
    }

    /// <summary>
    /// Every row starts without a button; in the alliance room it shows the reader's alliance emblem, elsewhere none.
    /// A rally notice then shows the button that opens the rally list.
    /// </summary>
    public override void SetSystemOptionalDisplay(MessageViewSystemOptional optional, ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat>? view)
    {
        optional.HideButtonContainer();
        optional.SetContext(view?.Context);
        if (model.chatRoom.roomType == ChatRoomType.Alliance && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance)
        {
            optional.SetAllianceEmblem(alliance.Icon);
        }
        else
        {
            optional.HideAllianceEmblem();
        }

        optional.HideTitleIcon();
        if (SourceKind(model.message) == RallySource)
        {
            optional.TryActivateButtonContainer(ClientText(ChatUIDefines.JoinRallyButton), true);
        }
    }

    /// <summary>A rally notice's button opens the reader's alliance's rally list; no other notice shows a button.</summary>
    public override void OnActionClick(ChatModel model, MessageView<ChatModel, Data.Model.Chats.Chat> view)
    {
        if (model?.message is not { } chat)
        {
            LogUtils.LogError(NoChatError);
            return;
        }

        if (SourceKind(chat) == RallySource)
        {
            OpenAllianceRalliesUI();
        }
    }

    /// <summary>Opens the reader's alliance's rally list as a window, without animation; nothing outside an alliance.</summary>
    public static void OpenAllianceRalliesUI()
    {
        if (Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance)
        {
            WindowFactory.Instance?.GetEntry<IAllianceRallies>()?.Open(alliance);
        }
    }

    /// <summary>
    /// Whether the notice's row has room for a button under its text: a rally notice, or a notice of an ally's march
    /// ("subtype" form) of an attack or a scout.
    /// </summary>
    public static bool ChatWouldActivateButton(Data.Model.Chats.Chat chat)
    {
        switch (Body(chat))
        {
            case JsonObject body when body["source"] != null:
                return body.GetPropertyString("source") == RallySource;
            case JsonObject body when body["subtype"] != null:
                return body["data"].GetPropertyString("source") is { } kind && ReportKinds.Contains(kind);
            default:
                return false;
        }
    }

    // The kind of a notice of the "source" form; null for a notice of the other form or of none.
    private static string? SourceKind(Data.Model.Chats.Chat chat) => Body(chat) is JsonObject body && body["source"] != null ? body.GetPropertyString("source") : null;

    // The notice's JSON, read once with the line.
    private static JsonNode? Body(Data.Model.Chats.Chat chat)
    {
        if (!chat.IsTagParsed)
        {
            chat.ParseTags(null);
        }

        return chat.systemJson;
    }
}
