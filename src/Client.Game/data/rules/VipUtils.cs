/*
 * Reads three integers for daily VIP points from the session configuration through
 * SharedPlayerUtils.ReadSession, each under its own key and with its own constant as default.
 */
namespace Zorvikar.Client.Data.Rules;

/// <summary>The daily VIP point settings of the session's configuration.</summary>
public static class VipUtils
{
    public const int DefaultDailyVipPointsBase = 100;
    public const int DefaultDailyVipPointsBonus = 10;
    public const int DefaultDailyVipPointsCap = 500;

    /// <summary>
    /// The default goes both to GetInteger and to ReadSession, so changing the constant changes the
    /// fallback in both places.
    /// </summary>
    public static int GetDailyVipPointsBase() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("daily_vip_points_start", DefaultDailyVipPointsBase), DefaultDailyVipPointsBase, DefaultDailyVipPointsBase);

    public static int GetDailyVipPointsBonus() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("daily_vip_points_incr", DefaultDailyVipPointsBonus), DefaultDailyVipPointsBonus, DefaultDailyVipPointsBonus);

    public static int GetDailyVipPointsCap() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("daily_vip_points_cap", DefaultDailyVipPointsCap), DefaultDailyVipPointsCap, DefaultDailyVipPointsCap);
}
