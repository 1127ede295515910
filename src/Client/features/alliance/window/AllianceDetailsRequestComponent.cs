using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// Names the alliance an alliance window shows and fetches it and its members through the session's alliance cache;
/// the member list is answered from the cache within the refresh period, and refreshed on that period while active.
/// </summary>
public sealed class AllianceDetailsRequestComponent : Component
{
    public const int DefaultUpdateRateMinutes = 5;

    private const string RefreshCall = nameof(ForceMembersRefresh);

    public int updateRateMinutes { get; set; } = DefaultUpdateRateMinutes;

    /// <summary>Server seconds of the last member request, refresh or stamp.</summary>
    public long lastUpdateTime { get; private set; }

    /// <summary>Set when the uid changes to another; the next member request then skips the cached list.</summary>
    public bool newAlliance { get; private set; }

    private long allianceUid;

    /// <summary>Receives the list of each periodic refresh.</summary>
    public event Action<List<Player>>? OnAllianceMembersRefresh;

    /// <summary>The alliance served; 0 or less is none.</summary>
    public long AllianceUid => allianceUid;

    private int UpdateSeconds => updateRateMinutes * 60;

    public void SetAlliance(long uid)
    {
        if (uid != allianceUid)
        {
            newAlliance = true;
        }

        allianceUid = uid;
    }

    /// <summary>Takes the player's alliance uid; false when there is no player or the uid is the one already served.</summary>
    public bool OnlySetNewAlliance(Player? player)
    {
        if (player == null)
        {
            return false;
        }

        long uid = player.GetAllianceUid();
        if (allianceUid >= 1 && allianceUid == uid)
        {
            return false;
        }

        if (allianceUid != uid)
        {
            newAlliance = true;
        }

        allianceUid = uid;
        return true;
    }

    public bool HasAllianceUid() => allianceUid > 0;

    /// <summary>The cached alliance at once, else once fetched, after the waiting step.</summary>
    public void RequestAlliance(Action? onAllianceRequest, Action<Data.Model.Alliances.Alliance>? onAllianceFound) =>
        AllianceUtils.RequestAlliance(allianceUid, onAllianceRequest, onAllianceFound);

    /// <summary>
    /// The member list: from the cache within the refresh period (no lookup, no stamp); otherwise, or after the
    /// alliance changed, a new lookup whose list the found callback receives once.
    /// </summary>
    public void RequestAllianceMembers(Action? onAllianceMemberRequest, Action<List<Player>>? onAllianceMembersFound)
    {
        if (SharedAllianceUtils.GetAllianceContainer(allianceUid) is not { } container)
        {
            return;
        }

        if (newAlliance)
        {
            newAlliance = false;
            container.ForceMemberRefresh();
        }
        else if (container.LookupMembers() is { } cached)
        {
            if (lastUpdateTime + UpdateSeconds >= TimerManager.GetServerTimeSeconds())
            {
                onAllianceMembersFound?.Invoke(cached);
                return;
            }

            container.ForceMemberRefresh();
        }

        _ = new AllianceMembersReceivedHandler(container, onAllianceMembersFound);
        lastUpdateTime = TimerManager.GetServerTimeSeconds();
        onAllianceMemberRequest?.Invoke();
    }

    /// <summary>A new member lookup whose list goes to the refresh listeners.</summary>
    public void ForceMembersRefresh()
    {
        if (SharedAllianceUtils.GetAllianceContainer(allianceUid) is not { } container)
        {
            return;
        }

        _ = new AllianceMembersReceivedHandler(container, members => OnAllianceMembersRefresh?.Invoke(members));
        container.ForceMemberRefresh();
        lastUpdateTime = TimerManager.GetServerTimeSeconds();
    }

    /// <summary>A page that received a fresh list by another road marks it fresh.</summary>
    public void StampUpdateTime() => lastUpdateTime = TimerManager.GetServerTimeSeconds();

    protected override void OnEnable()
    {
        if (!IsInvoking(RefreshCall) && UpdateSeconds > 0)
        {
            InvokeRepeating(RefreshCall, ForceMembersRefresh, UpdateSeconds, UpdateSeconds);
        }
    }

    protected override void OnDisable() => CancelInvoke(RefreshCall);
}
