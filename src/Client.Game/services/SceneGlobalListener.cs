using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services.Milestones;
using Zorvikar.Client.Services.Troops;
using Zorvikar.Engine;

namespace Zorvikar.Client.Services;

/// <summary>
/// Runs the listeners that follow the player: they start once the session's game scene is ready and end when
/// the next session begins. It follows every new session itself, but starts a set at most once per session
/// and nothing once its manager has been replaced. The session's troop power is worked out once its player
/// is initialised, after the listeners that report it have started.
/// </summary>
public sealed class SceneGlobalListener : SystemEventListener
{
    private static readonly ContextLocal<WeakReference<IGameSession>?> troopPowerSession = new();
    private readonly List<ISystemEventListener> listeners = [];
    private readonly Func<IEnumerable<ISystemEventListener>> createListeners;
    private IGameManager? subscribedManager;
    private IGameSession? waitingSession;
    private IGameSession? startedSession;

    public SceneGlobalListener(Component? owner)
        : this(owner, () => CreateSceneListeners(owner))
    {
    }

    /// <summary>For a caller that brings the scene listeners to run.</summary>
    internal SceneGlobalListener(Component? owner, Func<IEnumerable<ISystemEventListener>> createListeners)
        : base(owner) => this.createListeners = createListeners;

    public IReadOnlyList<ISystemEventListener> Listeners => listeners;

    /// <summary>The analytics listeners that follow the player, in the order they start; they follow carrier battles with <paramref name="battles"/>.</summary>
    internal static IEnumerable<ISystemEventListener> CreateSceneListeners(Component? owner, BattleFollowerFactory? battles = null) =>
    [
        new AnalyticsSceneListener(owner) { Battles = battles },
        new AnalyticsMMPEventListener(owner) { Battles = battles },
    ];

    public override void Start()
    {
        AddListeners();
        GameClient.OnManagerInit(manager =>
        {
            if (subscribedManager is null)
            {
                subscribedManager = manager;
                manager.OnSessionInitEvent += OnSessionInit;
            }

            if (manager.GetGameSession() is { } session)
            {
                OnSessionInit(session);
            }
        });
    }

    public void AddListeners()
    {
        if (listeners.Count > 0)
        {
            LogUtils.LogWarning("Listeners already set");
        }

        listeners.AddRange(createListeners());
    }

    public void OnSessionInit(IGameSession session)
    {
        if (ReferenceEquals(session, startedSession) || ReferenceEquals(session, waitingSession))
        {
            return;
        }

        StopWaiting();
        foreach (ISystemEventListener listener in listeners)
        {
            listener.End();
        }

        startedSession = null;
        if (session.IsSceneInitialised())
        {
            OnSceneAvailable(session);
            return;
        }

        waitingSession = session;
        session.SceneInitEvent += OnSceneInitEvent;
    }

    public void OnSceneInitEvent(object? sender, EventArgs e)
    {
        if (sender is not IGameSession session)
        {
            return;
        }

        session.SceneInitEvent -= OnSceneInitEvent;
        if (ReferenceEquals(session, waitingSession))
        {
            waitingSession = null;
        }

        OnSceneAvailable(session);
    }

    public void OnSceneAvailable(IGameSession session)
    {
        if (!IsInCharge() || ReferenceEquals(session, startedSession))
        {
            return;
        }

        if (session.GetPlayer() is null)
        {
            LogUtils.LogError("Player is not set in SceneGlobalListener");
        }

        startedSession = session;
        foreach (ISystemEventListener listener in listeners)
        {
            try
            {
                listener.Start();
            }
            catch (Exception exception)
            {
                LogUtils.LogException(exception);
            }
        }

        CoreGameSession.OnPlayerSceneInit(_ => InitTroopPower(session));
    }

    public override void End()
    {
        StopWaiting();
        if (subscribedManager is not null)
        {
            subscribedManager.OnSessionInitEvent -= OnSessionInit;
            subscribedManager = null;
        }

        foreach (ISystemEventListener listener in listeners)
        {
            try
            {
                listener.End();
            }
            catch (Exception exception)
            {
                LogUtils.LogException(exception);
            }
        }

        startedSession = null;
    }

    private bool IsInCharge() => Owner is not GlobalEventManager manager || manager.IsInCharge;

    private static void InitTroopPower(IGameSession session)
    {
        // Another manager's listener may have seen this session already; the totals are worked out once.
        if (GameSession.GetCurrentSession() != session
            || (troopPowerSession.Value is { } last && last.TryGetTarget(out IGameSession? done) && done == session))
        {
            return;
        }

        troopPowerSession.Value = new WeakReference<IGameSession>(session);
        AnalyticsPreferenceTroopPower.Init();
    }

    private void StopWaiting()
    {
        if (waitingSession is not null)
        {
            waitingSession.SceneInitEvent -= OnSceneInitEvent;
            waitingSession = null;
        }
    }
}
