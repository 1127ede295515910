/*
 * Works out which title marks the realm leader, how long a granted title stays locked, and puts
 * new titles on players. The grant overloads narrow step by step: a subtype is looked up as a
 * mold, the mold is wrapped in a new Title, and the Title reaches Grant, which stamps its source
 * and time. The remaining lock is computed from that stamp, the configured length and server time,
 * so stamping and checking must stay on the same clock.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The realm leader's title, how long a granted title stays locked, and granting a title.</summary>
public static class SharedTitleUtils
{
    public const int DefaultTitleLockSeconds = 3600;

    /// <summary>
    /// Goes into the uid field of the side that did not grant, so a title names either a player or
    /// an alliance as its source.
    /// </summary>
    private const long NotGranted = -1;

    public static string? GetRealmLeaderTitle(string? defaultTitle) =>
        LoadingUtils.GetServerConfig()?.GetString("mothership_leader_title", defaultTitle) ?? defaultTitle;

    public static TitleMold? GetRealmLeaderTitleMold() => MoldManager.Get()?.GetMold<TitleMold>(GetRealmLeaderTitle(null));

    /// <summary>
    /// The null check on the subtype matters: with no leader title configured the right side is
    /// null too, and a title without a subtype would otherwise match it.
    /// </summary>
    public static bool IsRealmLeader(Player? player) =>
        player?.Title != null && player.Title.Subtype != null && player.Title.Subtype == GetRealmLeaderTitle(null);

    public static int GetTitleLockTime(int defaultSeconds) =>
        SharedPlayerUtils.Read(config => config.GetInteger("title_lock", defaultSeconds), defaultSeconds, defaultSeconds);

    /// <summary>Seconds until the title may be changed again; negative once the lock is over.</summary>
    public static long GetRemainingTitleLockedTime(Title title) =>
        title.GrantedTime + GetTitleLockTime(DefaultTitleLockSeconds) - TimerManager.GetServerTimeSeconds();

    /// <summary>
    /// An unknown subtype leaves the player's present title untouched; FindTitle has logged the
    /// error by then.
    /// </summary>
    public static void GrantTitleByPlayer(Player player, string? titleSubtype, long playerUid)
    {
        if (FindTitle(titleSubtype) is { } mold)
        {
            GrantTitleByPlayer(player, mold, playerUid);
        }
    }

    public static void GrantTitleByPlayer(Player player, TitleMold mold, long playerUid) => GrantTitleByPlayer(player, new Title(mold), playerUid);

    /// <summary>The title becomes the player's, in place of any other, as granted by that player now.</summary>
    public static void GrantTitleByPlayer(Player player, Title title, long playerUid) => Grant(player, title, playerUid, NotGranted);

    public static void GrantTitleByAlliance(Player player, string? titleSubtype, long allianceUid)
    {
        if (FindTitle(titleSubtype) is { } mold)
        {
            GrantTitleByAlliance(player, mold, allianceUid);
        }
    }

    public static void GrantTitleByAlliance(Player player, TitleMold mold, long allianceUid) => GrantTitleByAlliance(player, new Title(mold), allianceUid);

    public static void GrantTitleByAlliance(Player player, Title title, long allianceUid) => Grant(player, title, NotGranted, allianceUid);

    /// <summary>
    /// Stamps the passed Title object itself, not a copy. Both source fields are written each time,
    /// so a reused Title keeps no trace of an earlier grantor.
    /// </summary>
    private static void Grant(Player player, Title title, long playerUid, long allianceUid)
    {
        title.GrantedByPlayer = playerUid;
        title.GrantedByAlliance = allianceUid;
        // The lock counts from here: granted at 1000 with a lock of 3600, a title has 600 seconds
        // left at 4000 and -1 at 4601.
        title.GrantedTime = TimerManager.GetServerTimeSeconds();
        player.Title = title;
    }

    private static TitleMold? FindTitle(string? titleSubtype)
    {
        var mold = MoldManager.Get()?.GetMold<TitleMold>(titleSubtype);
        if (mold == null)
        {
            LogUtils.LogError("Unable to grant title as it's missing: " + titleSubtype);
        }

        return mold;
    }
}
