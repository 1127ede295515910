using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>
/// The sequencer of the attached player's tutorials: it builds those the player has not finished, sets each
/// where the server's record and the step rules put it, queues those whose prerequisites hold and runs one at
/// a time, substep by substep, reporting each finished step to the server.
/// </summary>
public abstract partial class AbstractTutorialController : ITutorialController
{
    protected Player? player;

    /// <summary>Built, not queued, not finished and not skipped; in build order.</summary>
    protected readonly List<ClientTutorial> tutorials = [];

    protected readonly List<ITutorialAction> tutorialActions = [];

    protected readonly Queue<ClientTutorial> activeTutorialQueue = new();

    private IGameSession? subscribed;

    public ClientTutorial? activeTutorial { get; private set; }

    /// <summary>The attached player; none while detached.</summary>
    public Player? Player => player;

    /// <summary>The current player's tutorial controller; none without a player or a player controller.</summary>
    public static AbstractTutorialController? GetTutorialController() => Player.GetCurrentPlayer()?.Controller?.Tutorial as AbstractTutorialController;

    /// <summary>
    /// Takes the player, waits for the game scene and builds the tutorials; when the scene is already there the
    /// first tutorial starts at once.
    /// </summary>
    public virtual void Attach(Player player)
    {
        this.player = player;
        var session = GameClient.GetManager()?.GetGameSession();
        Subscribe(session);
        Init();
        if (session == null || !session.IsSceneInitialised())
        {
            return;
        }

        // The tutorial scene counts as a game scene here: the opening tutorial runs in it, and a player
        // re-attached inside it would otherwise wait for a scene initialisation that never comes.
        var state = GameClient.GetManager()?.GetSceneManager()?.GetScene()?.GetState();
        if (state is not (SceneState.Game or SceneState.Minigame or SceneState.Tutorial))
        {
            LogUtils.LogError("Game Scene is already initialised, but not in game scene");
            return;
        }

        LogUtils.LogWarning("Game Scene is already initialised");
        GameSceneInit();
    }

    /// <summary>Stops waiting for the scene, ends the running actions and forgets the active tutorial.</summary>
    public virtual void Detach()
    {
        Subscribe(null);
        ClearActions();
        SetActiveTutorial(null);
        if (!GameClient.IsDisposed())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.StopVoiceOver();
        }
    }

    /// <summary>Builds the tutorials of the playlists and queues those that may run.</summary>
    public void Init()
    {
        InitTutorialPlaylists();
        QueueActiveTutorials();
    }

    /// <summary>Blocks or frees the input outside the tutorial's own visuals.</summary>
    public abstract void ToggleTutorialUIBlocking(bool blockUI);

    /// <summary>A runtime tutorial built from the documents of the subtype; none when there are none.</summary>
    public abstract ClientTutorial? CreateClientTutorial(string tutorialSubtype);

    /// <summary>True while a tutorial runs or tutorials wait in the queue.</summary>
    public bool IsTutorialActive() => activeTutorial != null || activeTutorialQueue.Count > 0;

    /// <summary>True while first-time tutorials remain but none runs, waits in the queue or may start now; the base runs none off rails.</summary>
    public virtual bool IsOffRails() => false;

    /// <summary>The first first-time tutorial still available; the base keeps none.</summary>
    public virtual ClientTutorial? GetNextFTUETutorial() => null;

    public string? ActiveTutorialSubtype => activeTutorial?.tutorialSubtype;

    public bool OpensInTutorialScene() => TutorialInitialScene.OpensInTutorialScene(this);

    public string? NextFTUETutorialSubtype => GetNextFTUETutorial()?.tutorialSubtype;

    public bool HasAvailableTutorials => tutorials.Count > 0;

    /// <summary>The first available tutorial of exactly that subtype; none otherwise.</summary>
    public ClientTutorial? GetTutorial(string tutorialSubtype) =>
        tutorials.Find(tutorial => string.Equals(tutorial.tutorialSubtype, tutorialSubtype, StringComparison.Ordinal));

    /// <summary>A new list of the queued tutorials in queue order.</summary>
    public List<ClientTutorial> GetQueuedTutorials() => [.. activeTutorialQueue];

    /// <summary>The first-time tutorials: the available ones, then the queued ones, then the active one.</summary>
    public List<ClientTutorial> GetFTUETutorials()
    {
        var result = tutorials.FindAll(static tutorial => tutorial.isFTUE);
        foreach (var queued in activeTutorialQueue)
        {
            if (queued.isFTUE)
            {
                result.Add(queued);
            }
        }

        if (activeTutorial is { isFTUE: true } active)
        {
            result.Add(active);
        }

        return result;
    }

    /// <summary>
    /// False while a first-time tutorial runs (when asked to count it), waits in the queue, or could be queued
    /// now; true otherwise.
    /// </summary>
    public bool IsFTUETutorialComplete(bool validateActiveTutorial)
    {
        if (validateActiveTutorial && activeTutorial is { isFTUE: true })
        {
            return false;
        }

        foreach (var queued in activeTutorialQueue)
        {
            if (queued.isFTUE)
            {
                return false;
            }
        }

        return !tutorials.Exists(static tutorial => tutorial.isFTUE && tutorial.CheckPrerequisites());
    }

    /// <summary>Empties the queue, ends the running actions and leaves no tutorial active.</summary>
    public void ClearActiveTutorials()
    {
        activeTutorialQueue.Clear();
        ClearActions();
        SetActiveTutorial(null);
    }

    /// <summary>Starts the next queued tutorial unless an unfinished one runs; true when one started.</summary>
    public bool StartQueuedTutorial()
    {
        if (activeTutorial != null && !activeTutorial.IsComplete())
        {
            LogUtils.LogError("Attempted to overwrite active tutorial");
            return false;
        }

        if (activeTutorialQueue.Count == 0)
        {
            return false;
        }

        SetActiveTutorial(activeTutorialQueue.Dequeue());
        return true;
    }

    /// <summary>Queues a tutorial on request (a contextual one) and starts it when nothing runs.</summary>
    public bool TryStartTutorial(ClientTutorial? tutorial)
    {
        if (tutorial == null)
        {
            LogUtils.LogWarning("Tutorial is missing");
            return false;
        }

        if (!tutorial.CheckPrerequisites())
        {
            LogUtils.LogWarning("Tried to start tutorial but prerequisites were not met: " + tutorial.tutorialSubtype);
            return false;
        }

        QueueActiveTutorial(tutorial);
        return activeTutorial == null && StartQueuedTutorial();
    }

    /// <summary>Queues the tutorial unless it is complete, already queued or the active one; true when queued.</summary>
    public bool QueueActiveTutorial(ClientTutorial clientTutorial)
    {
        ArgumentNullException.ThrowIfNull(clientTutorial);
        string? refusal = clientTutorial.IsComplete() ? "Tutorial is already complete"
            : activeTutorialQueue.Contains(clientTutorial) ? "Tutorial is already queued"
            : ReferenceEquals(activeTutorial, clientTutorial) ? "Tutorial is already active"
            : null;
        if (refusal != null)
        {
            LogUtils.LogError(refusal);
            return false;
        }

        if (TutorialEnvironment.IsDevelopment())
        {
            LogUtils.LogDebug("Tutorial Queued: " + clientTutorial.tutorialSubtype);
        }

        activeTutorialQueue.Enqueue(clientTutorial);
        return true;
    }

    /// <summary>
    /// Makes the tutorial the active one and starts its current substep's action; <c>Started</c> is raised only
    /// once that action is set.
    /// </summary>
    public void SetActiveTutorial(ClientTutorial? tutorial)
    {
        var old = activeTutorial;
        if (old != null)
        {
            DeactivateTutorial(old);
        }

        activeTutorial = tutorial;
        ToggleTutorialUIBlocking(tutorial != null && tutorial.IsUIBlocked());
        if (tutorial != null && !ReferenceEquals(tutorial, old) && ActivateTutorial(tutorial))
        {
            RaiseChange(TutorialChangeEventType.Started, tutorial);
        }
    }

    /// <summary>Calls the listeners of the tutorial event at once, inside this call.</summary>
    protected static void RaiseTutorialEvent(TutorialEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeTutorialDelegate(args);

    private static void RaiseChange(TutorialChangeEventType type, ClientTutorial tutorial) =>
        RaiseTutorialEvent(new TutorialChangeEventArgs(type, tutorial));

    private void GameSceneInit()
    {
        Subscribe(null);
        StartQueuedTutorial();
    }

    private void Subscribe(IGameSession? session)
    {
        if (subscribed != null)
        {
            subscribed.SceneInitDelegate -= GameSceneInit;
        }

        subscribed = session;
        if (session != null)
        {
            session.SceneInitDelegate += GameSceneInit;
        }
    }
}
