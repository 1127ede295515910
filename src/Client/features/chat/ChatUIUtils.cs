using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's shared presentation rules: a line's time-ago text, who may open which chat, and a room's marker.</summary>
public static class ChatUIUtils
{
    public const string EmptyString = "";
    public const string MinutesAgoKey = "~script_minutes_ago";
    public const string HoursAgoKey = "~script_hours_ago";
    public const string DaysAgoKey = "~script_days_ago";

    /// <summary>From the sending time to the server's now; negative for a time still to come.</summary>
    public static TimeSpan GetTimeSpanFromSent(long sentTime) => TimeSpan.FromSeconds(TimerManager.GetServerTimeSeconds() - sentTime);

    /// <summary>Minutes below an hour, hours below a day, else days; empty below a minute.</summary>
    public static string GetTimeElapsedText(TimeSpan timeElapsed) => GetTimeElapsedText(timeElapsed, MinutesAgoKey, HoursAgoKey, DaysAgoKey);

    /// <summary>The same with other text keys; a key without a text is its own format.</summary>
    public static string GetTimeElapsedText(TimeSpan timeElapsed, string minutesKey, string hoursKey, string daysKey)
    {
        if (timeElapsed.TotalMinutes < 1)
        {
            return EmptyString;
        }

        (int unit, int number) = Part(timeElapsed);
        string key = unit switch { 0 => minutesKey, 1 => hoursKey, _ => daysKey };
        string format = LanguageContext.HasInstance() ? LanguageContext.GetScriptLanguageEntry(key, key) ?? key : key;
        return StringUtils.SafeFormat(format, number);
    }

    public static void SetTimeElapsedText(TextGraphic text, TimeSpan timeElapsed)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Text = GetTimeElapsedText(timeElapsed);
    }

    /// <summary>Writes the label only when the number it shows changes, so a list's labels are not rebuilt every tick.</summary>
    public static void SetTimeElapsedText(TextGraphic text, TimeSpan timeElapsed, TimeSpan prevTimeElapsed)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (timeElapsed.TotalMinutes < 1 || prevTimeElapsed.TotalMinutes < 1 || Part(timeElapsed) != Part(prevTimeElapsed))
        {
            text.Text = GetTimeElapsedText(timeElapsed);
        }
    }

    public static bool CanViewRealmChat() => Player.GetCurrentPlayer() is { } player && player.HasRealm();

    public static bool CanViewAllianceChat() => Player.GetCurrentPlayer() is { } player && player.HasAlliance();

    /// <summary>The player stands in another realm than home.</summary>
    public static bool CanViewCurrentRealmChat() =>
        Player.GetCurrentPlayer() is { } player && player.HasRealm() && player.GetRealmUid() != player.GetHomeRealmUid();

    /// <summary>The room's marker; a sendable text lights it.</summary>
    public static ChatSpriteType GetRoomIndicatorIconName(ChatRoom chatRoom, bool isValid) => (chatRoom.roomType, chatRoom.displayRoomType) switch
    {
        (ChatRoomType.Message, _) => isValid ? ChatSpriteType.MessageIndicatorNew : ChatSpriteType.MessageIndicator,
        (ChatRoomType.Alliance, _) => isValid ? ChatSpriteType.AllianceIndicatorNew : ChatSpriteType.AllianceIndicator,
        (_, ChatDisplayRoomType.RvRRealm) => isValid ? ChatSpriteType.RvRIndicatorNew : ChatSpriteType.RvRIndicator,
        (_, ChatDisplayRoomType.EndGameRealm) => isValid ? ChatSpriteType.EndgameIndicatorNew : ChatSpriteType.EndgameIndicator,
        _ => isValid ? ChatSpriteType.HomeIndicatorNew : ChatSpriteType.HomeIndicator,
    };

    /// <summary>Gives every row of the list back to the pool (without a pool the rows are only forgotten) and empties the list.</summary>
    public static void FreePoolList(Zorvikar.Client.Ui.Widgets.Pools.IPool? pool, List<Zorvikar.Engine.SceneObject>? objects)
    {
        if (objects == null)
        {
            return;
        }

        pool?.Free(objects);
        objects.Clear();
    }

    // The unit shown (minutes 0, hours 1, days 2) and its number.
    private static (int Unit, int Number) Part(TimeSpan elapsed) =>
        elapsed.TotalHours < 1 ? (0, elapsed.Minutes)
        : elapsed.TotalDays < 1 ? (1, elapsed.Hours)
        : (2, (int)elapsed.TotalDays);

    /// <summary>
    /// Deletes the conversation from the player's list at once, tells whoever shows it, and turns the private room
    /// back to the list; false when the deletion cannot run.
    /// </summary>
    public static bool DeleteConversation(object? source, Conversation conversation)
    {
        if (!new Zorvikar.Client.Data.Tasks.DeleteConversationTask(conversation).Execute())
        {
            return false;
        }

        Zorvikar.Client.Data.Events.CorePlayerEvents.FireConversationEvent(new Zorvikar.Client.Data.Events.ConversationEventArgs(Zorvikar.Client.Data.Events.ConversationEventType.Delete, conversation));
        ChatManager.FireConversationPanelStateEvent(source, new Zorvikar.Client.Data.Events.ConversationPanelStateEventArgs(
            Zorvikar.Client.Data.Events.ConversationPanelState.ConversationList, ChatManager.Get()?.ConversationPanelState ?? Zorvikar.Client.Data.Events.ConversationPanelState.ConversationList));
        return true;
    }
}
