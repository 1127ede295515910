/*
 * Keeps the sound handlers attached to the player event hub of the current session. SetUp waits
 * for the game manager if it does not exist yet, then listens for its session starts;
 * OnSessionInit then moves the handlers from the old hub to the new one. The hub field remembers
 * where they were put, so that UnsetListeners can reach that hub even after ModelSession has moved
 * on to another.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>Turns the session's player events into sounds; it follows each new session to its hub.</summary>
public sealed partial class SoundEventListener
{
    private CorePlayerEvents? hub;
    /// <summary>
    /// The manager whose session event is being followed; SetUp compares against it to avoid
    /// subscribing twice.
    /// </summary>
    private IGameManager? subscribedManager;
    /// <summary>
    /// True while a manager callback is pending, so repeated SetUp calls register only one.
    /// </summary>
    private bool waitingForManager;

    /// <summary>The hub the handlers are on, or null.</summary>
    public CorePlayerEvents? Hub => hub;

    /// <summary>Follows the game manager's sessions (once it exists), and subscribes to the current session's hub.</summary>
    public void SetUp()
    {
        if (GameClient.GetManager() is not { } manager)
        {
            if (!waitingForManager)
            {
                waitingForManager = true;
                GameClient.OnManagerInit(_ =>
                {
                    // Cleared before SetUp runs again, so that if there is still no manager a new
                    // callback can be registered.
                    waitingForManager = false;
                    SetUp();
                });
            }

            return;
        }

        // With a changed manager the old one is let go first, otherwise its sessions would go on
        // triggering OnSessionInit. Removing before adding on the new one keeps a single
        // subscription.
        if (subscribedManager != manager)
        {
            subscribedManager?.OnSessionInitEvent -= OnSessionInit;
            manager.OnSessionInitEvent -= OnSessionInit;
            manager.OnSessionInitEvent += OnSessionInit;
            subscribedManager = manager;
        }

        // A session may already be running, and its start event will not come again, so the
        // handlers are attached at once.
        if (ModelSession.GetPlayerEvents() is not null)
        {
            UnsetListeners();
            SetListeners();
        }
    }

    public void Start()
    {
    }

    public void OnSessionInit(IGameSession? session)
    {
        // A null session is logged but does not stop the move, because the hub is read from
        // ModelSession and not from the argument.
        if (session is null)
        {
            LogUtils.LogError("GameSession not set");
        }

        UnsetListeners();
        SetListeners();
    }

    /// <summary>Subscribes to the current hub; removing first keeps one handler per event.</summary>
    public void SetListeners()
    {
        // Without a hub of this concrete type nothing is attached, and the hub field keeps the
        // value it had.
        if (ModelSession.GetPlayerEvents() is not CorePlayerEvents events)
        {
            return;
        }

        hub = events;
        Unsubscribe(events);
        events.StructureEvent += OnStructureEvent;
        events.ResearchEvent += OnResearchEvent;
        events.InsufficientCostEvent += OnInsufficientCostEvent;
        events.MarchEvent += OnMarchEvent;
        events.IncomingMarchEvent += OnIncomingMarchEvent;
        events.CombatResultEvent += OnCombatResultEvent;
        events.DroneEvent += OnDroneEvent;
        events.CityEvent += OnCityEvent;
        events.CollectEvent += OnCollectEvent;
        events.MissionEvent += OnMissionEvent;
        events.ObjectiveEvent += OnObjectiveEvent;
        events.UnitProductionEvent += OnUnitProductionEvent;
        events.HeroEvent += OnHeroEvent;
        events.VipEvent += OnVipEvent;
        events.SecurableEvent += OnSecurableEvent;
        events.RallyEvent += OnRallyEvent;
        events.UIEvent += OnUIEvent;
        events.ChallengeEvent += OnChallengeEvent;
        events.TitleEvent += OnTitleEvent;
        events.HeroSkillEvent += OnHeroSkillEvent;
        events.TrialEvent += OnTrialEvent;
    }

    public void UnsetListeners()
    {
        if (hub is not null)
        {
            Unsubscribe(hub);
        }

        // Also clears the current hub when it differs from the remembered one, for instance when
        // hub is null. When they are the same, the block above has already done it.
        if (ModelSession.GetPlayerEvents() is CorePlayerEvents events && events != hub)
        {
            Unsubscribe(events);
        }

        hub = null;
    }

    /// <summary>
    /// Must mirror the list in SetListeners: an event added there but not here would gain one more
    /// handler on each call and play its sound several times. Removing a handler that is not
    /// attached does nothing. As the handlers are static, a removal also matches a subscription
    /// made through another instance.
    /// </summary>
    private void Unsubscribe(CorePlayerEvents events)
    {
        events.StructureEvent -= OnStructureEvent;
        events.ResearchEvent -= OnResearchEvent;
        events.InsufficientCostEvent -= OnInsufficientCostEvent;
        events.MarchEvent -= OnMarchEvent;
        events.IncomingMarchEvent -= OnIncomingMarchEvent;
        events.CombatResultEvent -= OnCombatResultEvent;
        events.DroneEvent -= OnDroneEvent;
        events.CityEvent -= OnCityEvent;
        events.CollectEvent -= OnCollectEvent;
        events.MissionEvent -= OnMissionEvent;
        events.ObjectiveEvent -= OnObjectiveEvent;
        events.UnitProductionEvent -= OnUnitProductionEvent;
        events.HeroEvent -= OnHeroEvent;
        events.VipEvent -= OnVipEvent;
        events.SecurableEvent -= OnSecurableEvent;
        events.RallyEvent -= OnRallyEvent;
        events.UIEvent -= OnUIEvent;
        events.ChallengeEvent -= OnChallengeEvent;
        events.TitleEvent -= OnTitleEvent;
        events.HeroSkillEvent -= OnHeroSkillEvent;
        events.TrialEvent -= OnTrialEvent;
    }
}
