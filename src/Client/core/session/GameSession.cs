using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Core.Session;

/// <summary>The game's session: its player events, chat manager, player controller, services and scene rule.</summary>
public class GameSession : CoreGameSession
{
    private readonly MinigameCache minigameCache;

    public GameSession()
    {
        minigameCache = new MinigameCache();
    }

    public GameSession(IGameManager gameManager)
        : base(gameManager)
    {
        minigameCache = new MinigameCache();
    }

    /// <summary>The current session as the game's session; null when there is none.</summary>
    public static GameSession? GetCurrentSession() => GameManager.GetGameSessionHelper() as GameSession;

    /// <summary>The current session's server configuration; null without a session.</summary>
    public static ServerConfig? GetCurrentServerConfig() => GetCurrentSession()?.GetServerConfig();

    public new PlayerEvents GetPlayerEvents() => (PlayerEvents)playerEvents;

    public MinigameCache GetMinigameCache() => minigameCache;

    /// <summary>Initialises the scene whatever its state.</summary>
    public void OnSceneChanged(int sceneState) => SceneInit();

    /// <summary>
    /// The first game, minigame or tutorial scene of a player initialises the session's scene; the later ones (the
    /// opening tutorial's battle, its road to the city) find it done.
    /// </summary>
    protected override void SceneChanged(IScene? scene)
    {
        if (scene != null && !IsDisposed && !IsSceneInitialised() && scene.GetState() is SceneState.Game or SceneState.Minigame or SceneState.Tutorial)
        {
            SceneInit();
        }
    }

    protected override IPlayerEvents CreatePlayerEvents() => new PlayerEvents();

    protected override IChatManager CreateChatManager() => new ChatManager();

    protected override CorePlayerController CreatePlayerController() => new PlayerController();

    protected override int GetMaxCachedGridNodes() => 9;

    protected override string GetPlatformIdentifier() => "android";

    protected override INotificationParser CreateNotificationParser() => new ZorvikNotificationParser();

    protected override void RegisterServices()
    {
        services.AddService(new AllianceService());
        services.AddService(new AssetBundleService());
        services.AddService(new CarrierService());
        services.AddService(new CarrierBattleService());
        services.AddService(new ChatService());
        services.AddService(new ChallengeService());
        services.AddService(new CityService());
        services.AddService(new CostService());
        services.AddService(new GameTimerService());
        services.AddService(new ItemService());
        services.AddService(new LanguageService());
        services.AddService(new MarchService());
        services.AddService(new NotificationBoxService());
        services.AddService(new NotificationService());
        services.AddService(new PlayerService());
        services.AddService(new ShopService());
        services.AddService(new SoundService());
        services.AddService(new StructureService());
        services.AddService(new SocialService());
        services.AddService(new FacebookService());
        services.AddService(new TutorialService());
        services.AddService(new UnitService());
        services.AddService(new PushService());
        services.AddService(new SupportService());
    }

    protected override void OnDispose() => GlobalAssetTrackerSet.Get(false)?.ReleaseAll();
}
