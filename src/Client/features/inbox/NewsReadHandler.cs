using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// Which news items the player has read. The record outlives the game: in the player's server preference "news" where the
/// game data defines it, else in a stored preference on the device.
/// </summary>
public sealed class NewsReadHandler
{
    public const string ReadNewsPreferenceKey = "ReadNews";
    public const string NewsPreferenceServerKey = "news";
    public const int NewsExpireDays = 7;
    public const int NewsExpireDaysReward = 28;

    private const string UniqueIdListKey = "uniqueIdList";
    private const long SecondsPerDay = 86400;

    private readonly string readNewsPref = PlayerPrefsUtils.GameKeyPrefix + ReadNewsPreferenceKey;
    private List<long> readNewsUniqueIdList = [];

    public NewsReadHandler() => UpdateReadNews();

    public bool IsRead(News news) => readNewsUniqueIdList.Contains(news.UniqueId);

    /// <summary>Records the item read, stores the record and tells the player's listeners; nothing for an item already read.</summary>
    public void MarkAsRead(News news)
    {
        if (readNewsUniqueIdList.Contains(news.UniqueId))
        {
            return;
        }

        readNewsUniqueIdList.Add(news.UniqueId);
        UpdatePlayerPrefs();
        CorePlayerEvents.FireNewsEvent(new NewsEventArgs(news, NewsEventType.Read));
    }

    /// <summary>The current player's news items not read; 0 without player or news.</summary>
    public int UnreadCount() => Player.GetCurrentPlayer()?.News?.Count(news => !IsRead(news)) ?? 0;

    /// <summary>As <see cref="UnreadCount"/>, of the items written since the player's account was made.</summary>
    public int GetRecentUnreadCount() =>
        Player.GetCurrentPlayer() is { } player ? player.News?.Count(news => news.CreatedTime >= player.CreatedTime && !IsRead(news)) ?? 0 : 0;

    /// <summary>The record as the device stores it.</summary>
    public string GetNewsJson() => Preferences.GetString(readNewsPref);

    private static bool SupportsPreferenceSaving() => MoldManager.Get()?.HasMold(Preference.PreferenceType, NewsPreferenceServerKey) == true;

    private static bool HasSavedPreference()
    {
        if (!SupportsPreferenceSaving())
        {
            return false;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("No current player");
            return false;
        }

        return player.GetPreference(NewsPreferenceServerKey) != null;
    }

    private List<long>? PopulateNewsFromPlayerPrefs()
    {
        string text = GetNewsJson();
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            if (JsonNode.Parse(text)?[UniqueIdListKey] is not JsonArray ids)
            {
                return null;
            }

            var list = new List<long>(ids.Count);
            foreach (JsonNode? id in ids)
            {
                if (id is JsonValue value && value.TryGetValue(out long uid))
                {
                    list.Add(uid);
                }
            }

            return list;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static List<long>? PopulateNewsFromServerPrefs()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        var list = new List<long>();
        foreach (string piece in (player.GetPreference(NewsPreferenceServerKey)?.Value ?? string.Empty).Split(','))
        {
            if (long.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long uid))
            {
                list.Add(uid);
            }
        }

        return list;
    }

    // Old news count as read whatever the record says, so a record that went missing shows only the last week again;
    // news with a reward still open stay unread at each start until the reward is taken or four weeks have passed.
    private void UpdateReadNews()
    {
        if (Player.GetCurrentPlayer() is not { News: { Count: > 0 } newsList } player)
        {
            return;
        }

        List<long> saved = (HasSavedPreference() ? PopulateNewsFromServerPrefs() : PopulateNewsFromPlayerPrefs()) ?? [];
        long now = TimerManager.GetServerTimeSeconds();
        var read = new List<long>(newsList.Count);
        foreach (News news in newsList)
        {
            bool openReward = player.CanClaimNewsReward(news) && news.CreatedTime >= now - (NewsExpireDaysReward * SecondsPerDay);
            bool fresh = news.CreatedTime >= now - (NewsExpireDays * SecondsPerDay) && !saved.Contains(news.UniqueId);
            if (!openReward && !fresh)
            {
                read.Add(news.UniqueId);
            }
        }

        readNewsUniqueIdList = read;
        UpdatePlayerPrefs();
    }

    private void UpdatePlayerPrefs()
    {
        if (!SupportsPreferenceSaving())
        {
            var ids = new JsonArray();
            readNewsUniqueIdList.ForEach(uid => ids.Add(uid));
            Preferences.SetString(readNewsPref, new JsonObject { [UniqueIdListKey] = ids }.ToJsonString());
            return;
        }

        string text = string.Join(",", readNewsUniqueIdList.Select(uid => uid.ToString(CultureInfo.InvariantCulture)));
        if (!string.Equals(Player.GetCurrentPlayer()?.GetPreference(NewsPreferenceServerKey)?.Value, text, StringComparison.Ordinal))
        {
            new PlayerPreferenceSetTask(NewsPreferenceServerKey, text).Execute();
        }

        Preferences.DeleteKey(readNewsPref);
    }
}
