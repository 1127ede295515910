using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>
/// Recommends an alliance to a player without one, as if it had invited them: 2.5 and 15 minutes into the game scene
/// for a player whose home city has reached level 7, unless a window, the tutorial or a guided hint is up then. A join
/// stops both. No alliance sent anything: joining from it is the ordinary join.
/// </summary>
public class AllianceInviteEventListener(Component? manager) : SystemEventListener(manager)
{
    public const int MinimumCityLevel = 7;
    public const string FailedTaskError = "FAILED TASK";

    /// <summary>The timers' period: each fires once.</summary>
    public static readonly TimeSpan startTimeSpan = TimeSpan.Zero;

    /// <summary>Two and a half minutes, not two.</summary>
    public static readonly TimeSpan twoMinsTimeSpan = TimeSpan.FromSeconds(150);

    public static readonly TimeSpan fifteenMinsTimeSpan = TimeSpan.FromMinutes(15);

    private readonly Lock timerLock = new();

    // Chooses the alliances and the message.
    private readonly Random random = Random.Shared;
    private System.Threading.ITimer? twoMinTimer;
    private System.Threading.ITimer? fifteenMinTimer;
    private PlayerEvents? subscribedEvents;
    private bool ended;

    /// <summary>The clock the two timers run on: the game's, which the bundled server runs on too.</summary>
    private static TimeProvider Clock => Zorvikar.Client.Core.ClientSettings.GameClock;

    /// <summary>True until the first invitation has been chosen, for the life of the listener.</summary>
    public bool twoMin { get; private set; } = true;

    /// <summary>How many timers are still to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (timerLock)
            {
                return (twoMinTimer != null ? 1 : 0) + (fifteenMinTimer != null ? 1 : 0);
            }
        }
    }

    public override void Start()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent -= OnAllianceEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
        if (Player.GetCurrentPlayer() is not { } player || player.HasAlliance() || (player.GetHomeCity()?.GetLevel() ?? 0) < MinimumCityLevel)
        {
            return;
        }

        lock (timerLock)
        {
            twoMinTimer = Clock.CreateTimer(static state => ((AllianceInviteEventListener)state!).OnTimer(true), this, twoMinsTimeSpan, Period);
            fifteenMinTimer = Clock.CreateTimer(static state => ((AllianceInviteEventListener)state!).OnTimer(false), this, fifteenMinsTimeSpan, Period);
        }
    }

    public override void End()
    {
        ended = true;
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        DisposeTimers();
    }

    /// <summary>
    /// Splits the list into open, not full alliances of the player's language and of others, and picks: the strongest
    /// of the player's language for the first invitation; for a later one, when two or more of it are there, one of
    /// them past the strongest at random; else the same choice among the others; none when neither group has any.
    /// </summary>
    public static AllianceRecord? Choose(IEnumerable<AllianceRecord> alliances, string? language, bool first, Random random)
    {
        List<AllianceRecord> open = [.. alliances.Where(a => a.Status == AllianceStatus.Open && a.NetworkMemberCount < AllianceUtils.GetMaxMembers(a))];
        List<AllianceRecord> preferred = [.. open.Where(a => string.Equals(a.Language, language, StringComparison.OrdinalIgnoreCase))];
        List<AllianceRecord> others = [.. open.Where(a => !string.Equals(a.Language, language, StringComparison.OrdinalIgnoreCase))];
        List<AllianceRecord> group = preferred.Count >= (first ? 1 : 2) ? preferred : others;
        if (group.Count == 0)
        {
            return null;
        }

        group.Sort((x, y) => y.NetworkPower.CompareTo(x.NetworkPower));
        if (first)
        {
            return group[0];
        }

        if (group.Count > 1)
        {
            group.RemoveAt(0);
        }

        return group[random.Next(group.Count)];
    }

    private static TimeSpan Period => startTimeSpan == TimeSpan.Zero ? Timeout.InfiniteTimeSpan : startTimeSpan;

    private static bool IsTutorialActive() => SharedPlayerUtils.GetServiceNoErrors<ITutorialService>()?.IsTutorialActive() == true;

    // On the timer's thread: the attempt touches windows and the model, so it runs on the main thread.
    private void OnTimer(bool first)
    {
        MessageQueue.InvokeAction(() =>
        {
            lock (timerLock)
            {
                if (first)
                {
                    twoMinTimer?.Dispose();
                    twoMinTimer = null;
                }
                else
                {
                    fifteenMinTimer?.Dispose();
                    fifteenMinTimer = null;
                }
            }

            TryInvitation();
        });
    }

    /// <summary>Fetches the recommended alliances, unless the player is busy or has no realm to be recommended in.</summary>
    private void TryInvitation()
    {
        if (ended || IsDestroyed() || ActivityManager.HasActivity() || IsTutorialActive() || Player.GetCurrentPlayer() is not { } player
            || player.GetRealmUid() < 1 || CorePlayerController.HasLiteActionInProgress())
        {
            return;
        }

        var task = new AllianceRetrieveRecommendedTask();
        task.RecommendRetrieveEvent += OnRecommended;
        if (!task.Execute())
        {
            LogUtils.LogError(FailedTaskError);
        }
    }

    private void OnRecommended(object? sender, EventArgs args)
    {
        if (ended || IsDestroyed() || sender is not List<AllianceRecord> alliances || Player.GetCurrentPlayer() is not { } player || player.HasAlliance())
        {
            return;
        }

        if (Choose(alliances, player.GetUserLanguage(), twoMin, random) is not { } chosen)
        {
            return;
        }

        twoMin = false;
        ActivityQueue.ShowActivityQueued(typeof(FakeAllianceInvitePanel), ActivityDuplicateBehaviour.Replace, () =>
        {
            if (WindowFactory.Instance?.GetFakeAllianceInviteWindow() is not { } invitation)
            {
                return false;
            }

            (invitation.contentPanel as FakeAllianceInvitePanel)?.Init(chosen, random);
            ActivityManager.Show(invitation.window, PanelType.Popup, true);
            return true;
        });
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (args?.EventType == AllianceEventType.Join)
        {
            DisposeTimers();
        }
    }

    private void DisposeTimers()
    {
        lock (timerLock)
        {
            twoMinTimer?.Dispose();
            fifteenMinTimer?.Dispose();
            twoMinTimer = fifteenMinTimer = null;
        }
    }
}
