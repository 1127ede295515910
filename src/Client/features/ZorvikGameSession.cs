/*
 * Supplies what the base session leaves to a subclass: the chat manager, the player controller,
 * the set of services and the clean-up of loaded assets. The overrides only create or hand out
 * objects, and the base class decides when they run. The minigame cache is the only state declared
 * here, and it lasts as long as the session object. Callers reach the session through the static
 * lookup, which gives null for a session of another type as well as for none.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Features;

/// <summary>The game's own session: the chat manager, the player's controller and the services it is made of, and the battle launch data it carries.</summary>
public class ZorvikGameSession : GameSession
{
    /// <summary>
    /// Field initializers run before the base constructor, so the cache exists even if an override
    /// is called during base construction. It is never replaced: one session hands out the same
    /// instance throughout, and a new session starts with its own.
    /// </summary>
    private readonly MinigameCache minigameCache = new();

    public ZorvikGameSession()
    {
    }

    public ZorvikGameSession(IGameManager gameManager)
        : base(gameManager)
    {
    }

    /// <summary>The current session as the game's own session; null when there is none.</summary>
    public static new ZorvikGameSession? GetCurrentSession() => GameManager.GetGameSessionHelper() as ZorvikGameSession;

    public override MinigameCache GetMinigameCache() => minigameCache;

    protected override IChatManager CreateChatManager() => new ChatManager();

    protected override CorePlayerController CreatePlayerController() => new PlayerController();

    /// <summary>
    /// Each service is a new instance, so state kept in a service's own fields does not carry over
    /// from one session to the next.
    /// </summary>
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
        services.AddService(new KeybindService());
        services.AddService(new LanguageService());
        services.AddService(new LightingService());
        services.AddService(new MarchService());
        services.AddService(new NotificationBoxService());
        services.AddService(new NotificationService());
        services.AddService(new PlayerService());
        services.AddService(new SceneEnvironmentService());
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

    /// <summary>The assets the session's scenes held are released with it.</summary>
    protected override void OnDispose() => GlobalAssetTrackerSet.Get(false)?.ReleaseAll();
}
