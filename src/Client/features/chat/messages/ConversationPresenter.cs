using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>How a conversation's row looks: bold and bright while something in it is unread, dimmed once all is read.</summary>
public sealed class ConversationPresenter
{
    public const string NoMostRecentMessageWarning = "No most recent message found in conversation [messageCount=";

    public static ConversationPresenter Shared { get; } = new();

    public Color GetTitleColor(ConversationModel model) => model.hasUnreadMessages ? ColorDefines.Header1Color : ColorDefines.Header2Color;

    public Color GetLastMessageColor(ConversationModel model) => model.hasUnreadMessages ? ColorDefines.MainBodyHighlightColor : ColorDefines.MainBodyColor;

    public Color GetTimeColor(ConversationModel model) => model.hasUnreadMessages ? ColorDefines.MainBodyHighlightColor : ColorDefines.MinorOrDisabledColor;

    public FontStyles GetFontStyle(ConversationModel model) => model.hasUnreadMessages ? FontStyles.Bold : FontStyles.Normal;

    public float GetAlpha(ConversationModel model) => model.conversation.HasUnreadMessages() ? 1f : 0.6f;

    /// <summary>The unread count as text; none while everything is read.</summary>
    public string? GetNumUnreadMessagesText(ConversationModel model) =>
        model.hasUnreadMessages ? model.conversation.UnreadMessageCount().ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// The newest message as the reader sees it: the player's own as written, another's in the reader's language when
    /// a translation is known, with its emotes as sprites; none, with a warning, for a conversation without messages.
    /// </summary>
    public string? GetLastMessageText(ConversationModel model)
    {
        if (model.conversation.GetMostRecentMessage() is not { } message)
        {
            LogUtils.LogWarning(NoMostRecentMessageWarning + model.conversation.GetMessages().Count.ToString(CultureInfo.InvariantCulture) + "]");
            return null;
        }

        if (!message.IsTagParsed)
        {
            message.ParseTags(ChatEmotes.StandardEmoteParser);
        }

        Player? player = Player.GetCurrentPlayer();
        string? content = message.GetCorrectLanguageContent(player?.GetUniqueId() ?? -1, player?.Language);
        return string.Equals(content, message.Content, StringComparison.Ordinal) ? message.DisplayContent ?? content : content;
    }

    /// <summary>The left offset of a row's content while it is marked for deletion.</summary>
    public const float DeleteModeShift = 80f;

    /// <summary>A row's delete button: the row is marked, unless it was already, and the deletion starts.</summary>
    public void HandleDeleteClick(ConversationModel model, ConversationView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!model.deleteMode)
        {
            EnableDeleteMode(model, view);
            model.FireStartDelete();
        }
    }

    public void EnableDeleteMode(ConversationModel model, ConversationView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        model.SetDeleteMode(true);
        if (view.selectToggle != null)
        {
            view.selectToggle.IsOn = true;
        }

        ShiftContent(view, DeleteModeShift);
    }

    /// <summary>The row unmarked and back in place; its toggle stays as it was.</summary>
    public void DisableDeleteMode(ConversationModel model, ConversationView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        model.SetDeleteMode(false);
        ShiftContent(view, 0f);
    }

    private static void ShiftContent(ConversationView view, float left)
    {
        if (view.contentTransform != null)
        {
            view.contentTransform.OffsetMin = new System.Numerics.Vector2(left, view.contentTransform.OffsetMin.Y);
        }
    }
}
