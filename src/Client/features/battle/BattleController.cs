using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle.Behaviours;
using Zorvikar.Client.Features.Battle.Events;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// Runs one carrier battle: the actors of the squad and the waves, the speed-point clock, action points, the
/// resolution of abilities and the waves' scripted actions. What it asks of the scene goes through its stage;
/// every continuation goes through its run queue, so battles run side by side and headless.
/// </summary>
public sealed partial class BattleController
{
    public const string transitionBeginExpeditionMessage = "transition_begin_expedition_message";
    public const string transitionExpeditionReturningMessage = "transition_expedition_returning_message";
    public const string tutorialBattleChapterSubtype = "tutorial_chapter";

    /// <summary>The pause between one turn's end and the next turn, in scaled seconds.</summary>
    public const float TurnEndPause = 2f;

    public readonly BattleEvents battleEvents = new();

    private readonly IBattleStage stage;
    private readonly MinigameCache? launchCache;
    private readonly List<AbilityUsedData> abilityQueue = [];

    private List<BattleActor> allPlayerActors = [];
    private List<BattleActor> allWaveActorsUnordered = [];
    private List<BattleActor> currentActors = [];
    private List<BattleActor> allBattleActorsRecorded = [];
    private readonly List<StatusEffect> newEffectsToAddToTurnActor = [];
    private List<ClientActionHandler>? waveStartActions;
    private List<ClientActionHandler>? waveEndActions;
    private CarrierAbility? currentAbility;
    private int normalModeIndex;
    private int startingWave;
    private bool isHardMode;
    private bool isZuvoravCampaign;
    private int numOfResolvingAbilities;
    private int selectedTargetBattleSpotIndex = -1;
    private int currentTargetActorIndex = -1;
    private bool actorStunned;
    private bool actorConfused;
    private bool actorFrozen;

    // Counts battles started on this controller: a restart must not let the old battle's queued steps act.
    private int generation;

    /// <param name="actionSets">
    /// The actions its actors choose by, when the stage keeps them for the battles it fights one after another; the
    /// battle makes its own without.
    /// </param>
    public BattleController(IBattleStage stage, MinigameCache? launchCache = null, IPlayer? playerOwner = null, BattleActionSets? actionSets = null)
    {
        this.stage = stage;
        ActionSets = actionSets ?? new BattleActionSets();
        this.launchCache = launchCache;
        PlayerOwner = playerOwner;
        Logger = new BattleLogger(this);
        Logger.AddListeners();
        SetInstance(this);
    }

    public int MaxActionPoints { get; set; } = 10;

    public int StartingActionPoints { get; set; } = 2;

    public BattleLogger Logger { get; }

    public BattleRunQueue RunQueue { get; } = new();

    /// <summary>The actions the behaviours of this battle's actors choose by, made once for the battle or kept by its stage.</summary>
    public BattleActionSets ActionSets { get; }

    /// <summary>The seeded source of the battle's coins and threat rolls.</summary>
    public BattleRandom Random { get; private set; } = new(0);

    /// <summary>Whose bonuses the squad's attributes carry; the current player when none was given.</summary>
    public IPlayer? PlayerOwner { get; }

    public IBattleStage Stage => stage;

    public GameBattleState CurrentGameState { get; private set; }

    public int CurrentTurnIndex { get; private set; }

    public int CurrentPlayerActionPoints { get; private set; }

    public int CurrentEnemyActionPoints { get; private set; }

    public int PlayerStartingActionPoints { get; private set; }

    public int EnemyStartingActionPoints { get; private set; }

    public int MaximumActionPoints { get; private set; }

    public int TotalTurns { get; private set; }

    public int CompletedWaves { get; private set; }

    public BattleChapterMission? Mission { get; private set; }

    /// <summary>Whether a chapter of the Zuvorav campaign has been fought; the map's camera takes its Zuvorav pose then.</summary>
    public bool IsZuvoravCampaign => isZuvoravCampaign;

    public List<IBattleSpot> PlayerBattlefieldSpots { get; private set; } = [];

    public List<IBattleSpot> EnemyBattlefieldSpots { get; private set; } = [];

    public bool AutoPlay { get; private set; }

    public List<Carrier> PlayerSquad { get; private set; } = [];

    public CarrierAbility? CurrentAbility => currentAbility;

    public int CurrentTargetActorIndex => currentTargetActorIndex;

    /// <summary>The queue of abilities waiting to resolve; entry 0 is the one being played.</summary>
    public IReadOnlyList<AbilityUsedData> AbilityQueue => abilityQueue;

    public int GetActionPoints(ActorOwner owner) => owner == ActorOwner.Player ? CurrentPlayerActionPoints : CurrentEnemyActionPoints;

    public bool IsPlayerTurn() => GetCurrentTurnActor()?.Owner == ActorOwner.Player;

    public bool CanUseAbility(BattleActor actor, CarrierAbility ability) => GetActionPoints(actor.Owner) >= ability.Cost;

    public bool IsLastWave() => Mission != null && CompletedWaves >= Mission.GetWaves().Count - 1;

    /// <summary>
    /// The controller's scene is gone: the battle speed goes back to normal for whatever comes next, and the battle's
    /// turn records go back to the game (see <see cref="BattleLogger.LetGo"/>).
    /// </summary>
    public void Destroy()
    {
        generation++;
        RunQueue.Clear();
        Logger.RemoveListeners();
        Logger.LetGo();
        stage.TimeScale = 1;
        if (ReferenceEquals(Instance, this))
        {
            SetInstance(null);
        }
    }

    // A continuation of the battle now running; dropped when the battle was restarted or quit meanwhile.
    private Action Continue(Action step)
    {
        int at = generation;
        return () =>
        {
            if (at == generation)
            {
                step();
            }
        };
    }

    // The continuations of every turn, each made once for the battle now running (see Continue); the step itself
    // is named only when its continuation is made, since naming a method makes a delegate of it.
    private Action? Kept((int Generation, Action? Step) made) => made.Generation == generation ? made.Step : null;

    private Action Keep(ref (int Generation, Action? Step) made, Action step)
    {
        Action continued = Continue(step);
        made = (generation, continued);
        return continued;
    }

    private (int, Action?) finishTurnStep;
    private (int, Action?) afterTurnEndPauseStep;
    private (int, Action?) initNewWaveStep;

    private Action FinishTurnStep => Kept(finishTurnStep) ?? Keep(ref finishTurnStep, FinishTurn);

    private Action AfterTurnEndPauseStep => Kept(afterTurnEndPauseStep) ?? Keep(ref afterTurnEndPauseStep, AfterTurnEndPause);

    private Action InitNewWaveStep => Kept(initNewWaveStep) ?? Keep(ref initNewWaveStep, InitNewWave);
}
