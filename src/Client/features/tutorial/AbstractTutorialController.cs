using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The framework's tutorial controller: which tutorial runs, if any, for the attached player.</summary>
public abstract class AbstractTutorialController
{
    private readonly List<TutorialAction> runningActions = [];
    private readonly List<ClientTutorial> queuedTutorials = [];
    private IGameSession? subscribed;

    public ClientTutorial? activeTutorial { get; protected set; }

    /// <summary>The attached player; none while detached.</summary>
    public Player? Player { get; private set; }

    /// <summary>True while a tutorial runs or tutorials wait in the queue.</summary>
    public bool IsTutorialActive() => activeTutorial != null || queuedTutorials.Count > 0;

    /// <summary>A new list of the queued tutorials in queue order.</summary>
    public List<ClientTutorial> GetQueuedTutorials() => [.. queuedTutorials];

    /// <summary>Queues the tutorial unless it is complete, already queued or the active one; true when queued.</summary>
    public bool QueueActiveTutorial(ClientTutorial clientTutorial)
    {
        ArgumentNullException.ThrowIfNull(clientTutorial);
        string? refusal = clientTutorial.IsComplete() ? "Tutorial is already complete"
            : queuedTutorials.Contains(clientTutorial) ? "Tutorial is already queued"
            : ReferenceEquals(activeTutorial, clientTutorial) ? "Tutorial is already active"
            : null;
        if (refusal != null)
        {
            LogUtils.LogError(refusal);
            return false;
        }

        queuedTutorials.Add(clientTutorial);
        return true;
    }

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
        ClearActions();
        queuedTutorials.Clear();
        activeTutorial = null;
        Player = null;
    }

    /// <summary>
    /// Runs the action: one already running for a tutorial of the same subtype is removed first, the
    /// controller listens for its end, then the action is set (which may end it before this returns).
    /// </summary>
    public void AddTutorialAction(TutorialAction action)
    {
        if (GetTutorialAction(action.GetTutorial().tutorialSubtype) is { } duplicate)
        {
            LogUtils.LogWarning("Removing duplicate action!");
            RemoveTutorialAction(duplicate);
        }

        runningActions.Add(action);
        action.CompleteEvent += OnActionComplete;
        action.Set();
    }

    /// <summary>The first running action whose tutorial has exactly that subtype; none otherwise.</summary>
    public TutorialAction? GetTutorialAction(string tutorialSubtype) =>
        runningActions.Find(action => string.Equals(action.GetTutorial().tutorialSubtype, tutorialSubtype, StringComparison.Ordinal));

    public void RemoveTutorialAction(TutorialAction action)
    {
        action.Unset();
        action.CompleteEvent -= OnActionComplete;
        runningActions.Remove(action);
    }

    /// <summary>Unsets every running action in order and forgets them all.</summary>
    public void ClearActions()
    {
        foreach (var action in runningActions)
        {
            action.Unset();
        }

        runningActions.Clear();
    }

    /// <summary>Prepares the attached player's tutorials.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The game scene is ready: the tutorial may start.</summary>
    protected virtual void OnGameSceneInitialised()
    {
    }

    // An action that has ended leaves the running list, completed or skipped.
    private void OnActionComplete(ClientTutorial tutorial, ClientTutorialSubstep substep, TutorialAction action, bool skip)
    {
        substep.OnComplete();
        if (skip)
        {
            LogUtils.LogWarning("Skipped tutorial: " + tutorial.tutorialSubtype);
        }

        RemoveTutorialAction(action);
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
