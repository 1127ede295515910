using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// The running challenge the tutorial starts from.
public static partial class SharedChallengeUtils
{
    // A challenge that started less than this long ago is too fresh to point at.
    private const long RecentStartSeconds = 3600;

    /// <summary>
    /// The latest-starting running challenge the player can take part in whose start lies an hour or more
    /// away; the player's list of running challenges is left sorted latest first.
    /// </summary>
    public static Challenge? GetRecentActiveChallenge()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.NetworkChallenges?.ActiveChallenges is not { } active)
        {
            return null;
        }

        active.Sort((a, b) => b.StartTs.CompareTo(a.StartTs));
        long now = TimerManager.GetServerTimeSeconds();
        return active.Find(challenge => Math.Abs(challenge.StartTs - now) >= RecentStartSeconds && (!challenge.RequireAlliance || player.HasAlliance()));
    }
}
