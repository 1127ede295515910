using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The logged-in player's controller: it owns what works on the player over time (regenerators, the resource
/// generator, the sub-controllers, the window queue, the notification, research and rally caches, the running lite action)
/// and is the one place through which experience, energy and rewards are granted.
/// </summary>
public abstract partial class CorePlayerController : ISharedPlayerController
{
    protected IGameManager? gameManager;

    protected InventoryItemHandler? inventoryItemHandler;
    protected ObjectiveEventListener objectiveEventListener;
    protected TrialController trialController;
    protected MissionController missionController;
    protected SupplyShopController supplyShopController;
    protected PlayerRewardController purchasableRewardController;
    protected ITutorialController? tutorialController;

    /// <summary>Read by the music toggle to keep music off while a video advert plays; nothing sets it yet.</summary>
    public bool isVideoShowing;

    private readonly PlayerNotificationCache notificationCache;
    private readonly CityHealthRegenerator healthRegenerator;
    private readonly TerritoryNodeHealthRegenerator territoryNodeHealthRegenerator;
    private readonly HeroEnergyRegenerator energyRegenerator;
    private readonly ResourceAndUpkeepGenerator resourceAndUpkeepGenerator;

    private Player? player;
    private CoreGameSession? session;
    private ISlotController? slotController;
    private AllianceRallyCache? rallyCache;
    private long rallyCacheAllianceUid;

    // The session whose producer holds the generators and whose scene event reaches SceneInit, so that
    // Detach undoes exactly what Attach did even when the game manager has moved on to a new session.
    private IPlayerSession? attachedSession;

    /// <summary>The controller with the window queue its maker gives it: the window layer's, which this layer cannot make.</summary>
    protected CorePlayerController(IWindowQueue windowQueue)
    {
        ArgumentNullException.ThrowIfNull(windowQueue);
        WindowQueue = windowQueue;
        notificationCache = new PlayerNotificationCache();
        ResearchCache = new ResearchCache();
        healthRegenerator = new CityHealthRegenerator();
        territoryNodeHealthRegenerator = new TerritoryNodeHealthRegenerator();
        energyRegenerator = new HeroEnergyRegenerator();
        resourceAndUpkeepGenerator = new ResourceAndUpkeepGenerator();
        missionController = new MissionController();
        trialController = new TrialController();
        purchasableRewardController = new PlayerRewardController();
        supplyShopController = new SupplyShopController();
        objectiveEventListener = new ObjectiveEventListener();
    }

    public bool IsDisposed { get; private set; }

    /// <summary>The inbox's notifications, by category.</summary>
    public PlayerNotificationCache NotificationCache => notificationCache;

    /// <summary>The current player's research topics being upgraded.</summary>
    public ResearchCache ResearchCache { get; }

    /// <summary>The player this controller belongs to while attached.</summary>
    public Player? Player => player;

    /// <summary>Read by the music toggle, to keep the music off while a video advert plays.</summary>
    public bool IsVideoShowing { get; set; }

    public MissionController MissionController => missionController;

    public TrialController TrialController => trialController;

    public PlayerRewardController PurchasableRewardController => purchasableRewardController;

    public SupplyShopController SupplyShopController => supplyShopController;

    public ObjectiveEventListener ObjectiveEventListener => objectiveEventListener;

    public InventoryItemHandler? InventoryItemHandler => inventoryItemHandler;

    /// <summary>The tutorial's controller; the tutorial reads it as its own type through its TutorialController.</summary>
    public ITutorialController? Tutorial => tutorialController;

    public CityHealthRegenerator HealthRegenerator => healthRegenerator;

    public TerritoryNodeHealthRegenerator TerritoryNodeHealthRegenerator => territoryNodeHealthRegenerator;

    public HeroEnergyRegenerator EnergyRegenerator => energyRegenerator;

    public ResourceAndUpkeepGenerator ResourceAndUpkeepGenerator => resourceAndUpkeepGenerator;

    /// <summary>The city grid view's listener, obtained when the game scene starts; none otherwise.</summary>
    public virtual ISlotController? GetSlotController() => slotController;

    public void SetSlotController(ISlotController? controller) => slotController = controller;

    /// <summary>Windows waiting to be shown one after another, as the scenes and the loader empty it.</summary>
    public IWindowQueue WindowQueue { get; }

    /// <summary>Stores the game manager (the session sets it through <see cref="Attach(IGameManager, CoreGameSession)"/>).</summary>
    public void Init(IGameManager? manager) => gameManager = manager;

    /// <summary>
    /// Takes the session and, when its player is a runtime player, becomes that player's controller, so that
    /// the player counts as the current one from here on.
    /// </summary>
    public void Attach(IGameManager manager, CoreGameSession owner)
    {
        gameManager = manager;
        session = owner;
        if (owner.GetPlayer() is Player current && !ReferenceEquals(current.Controller, this))
        {
            current.Controller = this;
        }
    }

    /// <summary>The session's player event hub; none without a game manager or a session.</summary>
    public IPlayerEvents? GetPlayerEvents() => GetSession()?.GetPlayerEvents();

    /// <summary>Asks the mission controller to take the player's new missions.</summary>
    public virtual void RefreshMissions() => missionController.Refresh();

    /// <summary>Asks the purchasable-reward controller to take the player's new rewards for sale.</summary>
    public virtual void RefreshPurchasableRewards() => purchasableRewardController.Refresh();

    /// <summary>
    /// The rallies of the player's alliance; none without a player or an alliance. The cache is made on first
    /// use and made again when the player's alliance has changed, so it never answers for an alliance the
    /// player has left.
    /// </summary>
    public virtual AllianceRallyCache? GetRallyCache()
    {
        if (player == null || !player.HasAlliance())
        {
            return null;
        }

        var allianceUid = player.GetAllianceUid();
        if (rallyCache == null || rallyCacheAllianceUid != allianceUid)
        {
            rallyCache = new AllianceRallyCache(allianceUid);
            rallyCacheAllianceUid = allianceUid;
        }

        return rallyCache;
    }

    /// <summary>Grants the reward of the object's current level, then what the object itself grants for reaching it.</summary>
    public virtual void GrantLevelReward(ILevelable levelable)
    {
        if (levelable.GetCurrentLevel() is not { } level)
        {
            return;
        }

        if (level.GetLevelReward() is { } reward)
        {
            GrantReward(reward, RewardSource.Unknown, 1, 1);
        }

        (levelable as IUpgradeable)?.GrantReward(level);
    }

    /// <summary>Grants the reward of the carrier's current rank.</summary>
    public virtual void GrantCarrierRankReward(Zorvikar.Client.Data.Model.Carriers.Carrier carrier)
    {
        if (carrier.GetCurrentRank()?.GetRankReward() is { } reward)
        {
            GrantReward(reward, RewardSource.Unknown, 1, 1);
        }
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Detach();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    private IPlayerSession? GetSession() => (IPlayerSession?)session ?? gameManager?.GetPlayerSession();
}
