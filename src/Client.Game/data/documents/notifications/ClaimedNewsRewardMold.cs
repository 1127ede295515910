/*
 * Records one claimed news reward by number, read from a "claimed_news_reward" document.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>A news reward the player has claimed.</summary>
public class ClaimedNewsRewardMold : JsonGameMold
{
    /// <summary>
    /// Read the same way as NewsMold.news_reward; 0 when the key was absent.
    /// </summary>
    public long news_reward;

    public ClaimedNewsRewardMold()
        : base("claimed_news_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "news_reward":
                news_reward = value.GetLong(false);
                break;
        }
    }

    public override ClaimedNewsRewardMold CloneNew() => new();
}
