using System.Globalization;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine.Runtime;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>When the store-review prompt may show again, and what the player answered last, kept in the stored preferences.</summary>
public static class ReviewPromptUtils
{
    public const string lastReviewTS = "lastReviewTS";
    public const string reviewState = "reviewState";

    private const long NewAccountSeconds = 604800;
    private const long NewAccountInterval = 345600;
    private const long Interval = 86400;

    private static readonly ContextLocal<bool> canDisplayReviewSlot = new();
    public static bool canDisplayReview { get => canDisplayReviewSlot.Value; set => canDisplayReviewSlot.Value = value; }

    /// <summary>Server seconds the prompt was last shown; 0 when never.</summary>
    public static long GetLastShowReviewTime()
    {
        string text = Preferences.GetString(PlayerPrefsSetting.KeyPrefix + lastReviewTS, string.Empty);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds) ? seconds : 0;
    }

    public static ReviewState GetReviewState() => (ReviewState)Preferences.GetInt(PlayerPrefsSetting.KeyPrefix + reviewState, 0);

    public static void SetLastReviewTime(long timestamp)
    {
        Preferences.SetString(PlayerPrefsSetting.KeyPrefix + lastReviewTS, timestamp.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
        canDisplayReview = false;
    }

    public static void SetReviewState(ReviewState state)
    {
        Preferences.SetInt(PlayerPrefsSetting.KeyPrefix + reviewState, (int)state);
        Preferences.Save();
    }

    /// <summary>A player who rated or sent feedback is not asked again; others wait four days while the account is a week old or less, a day after.</summary>
    public static void CanDisplayReview(long playerCreatedTS)
    {
        if (GetReviewState() is ReviewState.LikeRated or ReviewState.DontLikeFeedback)
        {
            canDisplayReview = false;
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        long interval = playerCreatedTS + NewAccountSeconds >= now ? NewAccountInterval : Interval;
        canDisplayReview = GetLastShowReviewTime() + interval < now;
    }

    /// <summary>The store's review window is not on this platform.</summary>
    public static void ShowReviewPromptPanel()
    {
    }
}
