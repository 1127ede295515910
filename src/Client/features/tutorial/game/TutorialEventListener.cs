using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Game;

/// <summary>
/// Starts the contextual tutorials from the player's events, never over an open window: a tutorial triggered while
/// one is open waits in the listener's own queue until the last window has closed.
/// </summary>
public class TutorialEventListener(Component? manager) : SystemEventListener(manager)
{
    private const string RewardsText = "earned_rewards_text";

    /// <summary>The structure changes that start a tutorial: the change, the structure's type, the level it must have (any when null).</summary>
    private static readonly (StructureEventType Event, StructureType Type, int? Level, string Tutorial)[] StructureTutorials =
    [
        (StructureEventType.StructureDemolished, StructureType.BlockedEast, null, TutorialFactory.BarracksTutorial),
        (StructureEventType.StructureDemolished, StructureType.BlockedNortheast, null, TutorialFactory.PellanQuartersTutorial),
        (StructureEventType.StructureDemolished, StructureType.BlockedSouth, null, TutorialFactory.AllianceHallTutorial),
        (StructureEventType.StructureDemolished, StructureType.BlockedSoutheast, null, TutorialFactory.ZuvoravBiodomeTutorial),
        (StructureEventType.StructureConstructionCompleted, StructureType.ZuvoravBiodome, 5, TutorialFactory.ZuvoravExpeditionTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.Bunker, 1, TutorialFactory.BunkerTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.Factory, 1, TutorialFactory.FactoryTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.Garrison, 1, TutorialFactory.GarrisonTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.Lumberyard, 1, TutorialFactory.LumberyardTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.RecoveryBay, 1, TutorialFactory.RecoveryBayTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.RecoveryCenter, 1, TutorialFactory.RecoveryCenterTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.SteelWorks, 1, TutorialFactory.SteelworksTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.TrainingCamp, 1, TutorialFactory.TrainingCampTutorial),
        (StructureEventType.StructureInstantCompleted, StructureType.Warehouse, 1, TutorialFactory.WarehouseTutorial),
    ];

    /// <summary>The daily reward indices that start a tutorial, and the tutorial each starts.</summary>
    private static readonly (int Index, string Tutorial)[] DailyRewardTutorials =
    [
        (2, TutorialFactory.BattlePassTutorial),
        (3, TutorialFactory.Day3CollectTutorial),
        (7, TutorialFactory.Day7CollectTutorial),
    ];

    private readonly Queue<ClientTutorial> activityQueue = new();
    private CorePlayerEvents? subscribedEvents;
    private CityTileSelection? subscribedSelection;
    private ActivityManager? waitingOn;

    /// <summary>The tutorials waiting for the window stack to empty, oldest first.</summary>
    public IReadOnlyCollection<ClientTutorial> QueuedTutorials => activityQueue;

    public override void Start()
    {
        if (TutorialController.GetTutorialController() is not { HasAvailableTutorials: true } || CorePlayerEvents.Get() is not { } events)
        {
            return;
        }

        if (CityTileSelectionController.Instance?.Selection is { } selection)
        {
            subscribedSelection = selection;
            selection.SelectionChanged += OnSelectionChanged;
        }

        subscribedEvents = events;
        events.PlayerRewardEvent += OnPlayerRewardEvent;
        events.StructureEvent += OnStructureEvent;
        events.AllianceEvent += OnAllianceEvent;
        events.HeroEvent += OnHeroEvent;
    }

    /// <summary>
    /// Stops hearing the player's events. The tutorials still waiting for the windows to close are dropped with the
    /// wait: the listener of the next scene starts them again when their trigger comes again.
    /// </summary>
    public override void End()
    {
        if (subscribedSelection != null)
        {
            subscribedSelection.SelectionChanged -= OnSelectionChanged;
            subscribedSelection = null;
        }

        if (subscribedEvents != null)
        {
            subscribedEvents.PlayerRewardEvent -= OnPlayerRewardEvent;
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents.HeroEvent -= OnHeroEvent;
            subscribedEvents = null;
        }

        StopWaiting();
        activityQueue.Clear();
    }

    /// <summary>
    /// Starts the available tutorial of that subtype: it waits in the listener's queue while a window is open (when
    /// asked to look), else the lite action in progress is cancelled and the controller queues or starts it.
    /// </summary>
    public void TryStartTutorial(string tutorialSubtype, bool validateActivity)
    {
        if (TutorialController.GetTutorialController() is not { } controller || controller.GetTutorial(tutorialSubtype) is not { } tutorial)
        {
            return;
        }

        if (validateActivity && ActivityManager.HasActivity())
        {
            QueueTutorial(tutorial);
            return;
        }

        CorePlayerController.GetLiteActionInProgress()?.Cancel();
        controller.TryStartTutorial(tutorial);
    }

    /// <summary>Keeps the tutorial, once, until the last window closes.</summary>
    public void QueueTutorial(ClientTutorial tutorial)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        if (activityQueue.Count == 0)
        {
            waitingOn = ActivityManager.GetActivityManager();
            waitingOn.LastActivityEnded += OnLastActivityEnded;
        }
        else if (activityQueue.Contains(tutorial))
        {
            return;
        }

        activityQueue.Enqueue(tutorial);
    }

    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (IsDestroyed() || args.Source != RewardSource.DailyReward || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        int index = player.GetDailyRewardIndex();
        foreach ((int day, string tutorial) in DailyRewardTutorials)
        {
            if (day == index)
            {
                TryStartTutorial(tutorial, true);
            }
        }
    }

    private void OnSelectionChanged(ICurrentSelection selection)
    {
        if (!IsDestroyed() && selection is CityTileSelection { SelectedStructureInstance: { } selected }
            && StructureTypeConverter.TryGet(selected.GetSubtype(), out StructureType type) && type == StructureType.SalvageDrop)
        {
            TryStartTutorial(TutorialFactory.SalvageDropTutorial, true);
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (IsDestroyed() || !StructureTypeConverter.TryGet(args.structure.GetSubtype(), out StructureType type))
        {
            return;
        }

        foreach ((StructureEventType change, StructureType structureType, int? level, string tutorial) in StructureTutorials)
        {
            if (change == args.eventType && structureType == type && (level == null || level == args.structure.GetLevel()))
            {
                TryStartTutorial(tutorial, true);
            }
        }
    }

    private void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        if (!IsDestroyed() && args is HeroLevelUpEventArgs { EventType: HeroEventType.LevelUp, prevLevel: <= 1 })
        {
            TryStartTutorial(TutorialFactory.PlayerLevelUpTutorial, true);
        }
    }

    // Joining or founding an alliance collects its objective's reward, shown in a reward window once no other window
    // is open; only a join teaches the alliance, after that window.
    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (IsDestroyed() || args.EventType is not (AllianceEventType.Create or AllianceEventType.Join)
            || Player.GetCurrentPlayer()?.GetObjective(TutorialFactory.AllianceTutorialObjective) is { Level: > 0 })
        {
            return;
        }

        if (!new ObjectiveCollectTaskZorvik(TutorialFactory.AllianceTutorialObjective, 1).Execute())
        {
            return;
        }

        if (((Objective?)MoldManager.Get()?.GetMold<ObjectiveMold>(TutorialFactory.AllianceTutorialObjective))?.GetLevelAt(1)?.Reward is not { } reward)
        {
            return;
        }

        if (TutorialController.GetTutorialController()?.IsTutorialActive() == true)
        {
            return;
        }

        bool joined = args.EventType == AllianceEventType.Join;
        ActivityQueue.ShowActivityQueued(() =>
        {
            ZorvikWindow? window = WindowFactory.Instance?.GetRewardWindow();
            (window?.GetContentPanel() as RewardPanel)?.Init(RewardPanelType.Quest,
                LanguageContext.GetScriptLanguageEntry(RewardsText, RewardsText), null, [reward], 1);
            ActivityManager.NewActivity(window, true);
            if (joined)
            {
                TryStartTutorial(TutorialFactory.AllianceJoinedTutorial, true);
            }

            return true;
        });
    }

    // A window the player's deferred queue still holds opens as this one ends: the tutorials wait for that one too.
    private void OnLastActivityEnded(IActivity? ended)
    {
        if (Player.GetCurrentPlayer() == null || ActivityManager.HasActivity() || ActivityQueue.GetQueue()?.HasQueuedActivities() == true)
        {
            return;
        }

        StopWaiting();
        AbstractTutorialController? controller = TutorialController.GetTutorialController();
        while (activityQueue.Count > 0)
        {
            controller?.TryStartTutorial(activityQueue.Dequeue());
        }
    }

    private void StopWaiting()
    {
        if (waitingOn != null)
        {
            waitingOn.LastActivityEnded -= OnLastActivityEnded;
            waitingOn = null;
        }
    }
}
