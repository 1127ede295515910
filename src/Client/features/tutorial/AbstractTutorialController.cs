using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The framework's tutorial controller: which tutorial runs, if any, for the attached player.</summary>
public abstract class AbstractTutorialController
{
    private IGameSession? subscribed;

    public Tutorial? activeTutorial { get; protected set; }

    /// <summary>The attached player; none while detached.</summary>
    public Player? Player { get; private set; }

    public bool IsTutorialActive() => activeTutorial != null;

    /// <summary>
    /// Takes the player and waits for the game scene; when the scene is already there the tutorial starts at
    /// once.
    /// </summary>
    public virtual void Attach(Player player)
    {
        Player = player;
        var session = GameClient.GetManager()?.GetGameSession();
        Subscribe(session);
        Init();
        if (session != null && session.IsSceneInitialised())
        {
            LogUtils.LogWarning("Game Scene is already initialised");
            OnGameSceneInitialised();
        }
    }

    /// <summary>Stops waiting for the scene and forgets the running tutorial.</summary>
    public virtual void Detach()
    {
        Subscribe(null);
        activeTutorial = null;
        Player = null;
    }

    /// <summary>Prepares the attached player's tutorials.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The game scene is ready: the tutorial may start.</summary>
    protected virtual void OnGameSceneInitialised()
    {
    }

    private void Subscribe(IGameSession? session)
    {
        if (subscribed != null)
        {
            subscribed.SceneInitDelegate -= OnGameSceneInitialised;
        }

        subscribed = session;
        if (session != null)
        {
            session.SceneInitDelegate += OnGameSceneInitialised;
        }
    }
}
