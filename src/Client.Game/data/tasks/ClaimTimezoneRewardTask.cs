/*
 * Records a claim for a daily time window and grants the window's reward when the server replies.
 * Validate checks only the wait after a time zone change; OnExecute checks the rest, namely the
 * last claim and the local time. Both OnExecute and OnRequestReceived get the player's record
 * through Find, by subtype.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the reward of a window of the player's local day ("/player/claim_timezone_reward"), once a day and
/// not within a day of changing time zone. The claim time is set at once; the reward comes with the reply.
/// </summary>
public class ClaimTimezoneRewardTask : BaseTask
{
    private const long SecondsPerDay = 86400;
    private readonly string timeZoneRewardSubtype;

    public ClaimTimezoneRewardTask(string timeZoneRewardSubtype)
    {
        this.timeZoneRewardSubtype = timeZoneRewardSubtype;
    }

    /// <summary>
    /// A change at second 1000 blocks claims until second 87400, which is itself allowed.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.LastTimezoneChange + SecondsPerDay <= TimerManager.GetServerTimeSeconds();

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        TimezoneReward? record = Find(player);
        if (record == null)
        {
            if ((TimezoneReward?)MoldManager.Get()?.GetBaseMold<TimezoneRewardMold>() is not { } made)
            {
                return false;
            }

            // The subtype is set and the record added to the player's list so that Find can return
            // it again when the reply arrives.
            made.Subtype = timeZoneRewardSubtype;
            player.GetTimezoneRewards().Add(made);
            record = made;
        }

        long now = TimerManager.GetServerTimeSeconds();
        long midnight = CommonTimeUtils.GetMidnightYesterday();
        if (record.LastClaimedTime >= midnight)
        {
            return false;
        }

        // Seconds into the player's local day. C#'s % keeps the sign, so a day is added and the
        // remainder taken again: with an offset of -18000 and 3600 seconds since midnight, -14400
        // becomes 72000, or 20:00. The window includes its start and excludes its end.
        int localTime = (int)((((player.TimezoneOffset + now - midnight) % SecondsPerDay) + SecondsPerDay) % SecondsPerDay);
        if (localTime < record.StartTime || localTime >= record.EndTime)
        {
            return false;
        }

        record.LastClaimedTime = now;
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("timezone_reward_subtype", timeZoneRewardSubtype);
        return new NetCommand(CommandInterface.Player + "claim_timezone_reward", parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player && Find(player)?.Reward is { } reward)
        {
            player.Controller?.GrantReward(reward, RewardSource.TimeZoneReward, 1, 1);
        }
    }

    private TimezoneReward? Find(Player player) =>
        player.GetTimezoneRewards().Find(held => string.Equals(held.Subtype, timeZoneRewardSubtype, StringComparison.Ordinal));
}
