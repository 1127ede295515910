using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Battle;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Sessions;

/// <summary>
/// The game's session: its player events, notification parser and scene rule. The parts the layers above it make
/// (the chat manager, the player's controller, the services and the battle launch data) are the game's own
/// session's, which derives from this one.
/// </summary>
public abstract class GameSession : CoreGameSession
{
    protected GameSession()
    {
    }

    protected GameSession(IGameManager gameManager)
        : base(gameManager)
    {
    }

    /// <summary>The current session as the game's session; null when there is none.</summary>
    public static GameSession? GetCurrentSession() => GameManager.GetGameSessionHelper() as GameSession;

    /// <summary>The current session's server configuration; null without a session.</summary>
    public static ServerConfig? GetCurrentServerConfig() => GetCurrentSession()?.GetServerConfig();

    public new PlayerEvents GetPlayerEvents() => (PlayerEvents)playerEvents;

    /// <summary>The launch data of the carrier battle the session carries between scenes.</summary>
    public abstract IMinigameCache GetMinigameCache();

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

    protected override int GetMaxCachedGridNodes() => 9;

    protected override string GetPlatformIdentifier() => "android";

    protected override INotificationParser CreateNotificationParser() => new ZorvikNotificationParser();
}
