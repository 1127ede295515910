using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Engine;

namespace Zorvikar.App;

/// <summary>
/// The outcome of <c>--until-loaded</c>: the run ends as soon as the game scene starts (or, for a new player, the
/// tutorial scene that stands in its place), or as soon as loading
/// ends in a desynchronisation, whose error code it keeps. With a screenshot to take, the run waits for the
/// transition to uncover the game scene, then for the settling time when one is given and a frame with nothing on its
/// way (<see cref="LateWork"/>), asks for the screenshot and ends after that frame. From the game scene's start to the
/// screenshot no frame runs while pool work, or an answer of the bundled server, is on its way.
/// </summary>
internal sealed class LoadWatch
{
    public const int Loaded = 0;
    public const int Desynchronised = 1;
    public const int OutOfFrames = 3;

    private const string GameSceneReached = "the game scene was reached";
    private const string TutorialSceneReached = "the tutorial scene was reached";

    private readonly EngineLoop engine;
    private readonly Action? takeScreenshot;
    private FrameHook? waitForTransition;
    private readonly SettleWait settle;
    private readonly bool answersComeAtOnce;
    private string reached = GameSceneReached;

    /// <param name="takeScreenshot">Asks for the screenshot of the game scene, once the transition has ended.</param>
    /// <param name="settleSeconds">
    /// Game seconds from the uncovered scene to the screenshot, counted on frames with nothing on its way (see <see cref="LateWork"/>).
    /// </param>
    /// <param name="answersComeAtOnce">The game plays on the bundled server, which answers every call at once: frames are held for its answers too.</param>
    public LoadWatch(EngineLoop engine, Action? takeScreenshot = null, double settleSeconds = 0, bool answersComeAtOnce = false)
    {
        this.answersComeAtOnce = answersComeAtOnce;
        this.engine = engine;
        this.takeScreenshot = takeScreenshot;
        settle = new SettleWait(settleSeconds);
        GameClient.OnEachManagerInit(Watch);
    }

    /// <summary>The exit code: 0 once the game scene was reached.</summary>
    public int ExitCode { get; private set; } = OutOfFrames;

    /// <summary>The line that says how the run ended.</summary>
    public string Outcome { get; private set; } = "the game scene was not reached before the frames ran out";

    public bool IsFinished => ExitCode != OutOfFrames;

    private void Watch(IGameManager manager)
    {
        manager.GetSceneManager().SceneStartEvent += OnSceneStart;
        manager.GetNetworkHandler().DesyncEvent += OnDesync;
    }

    private void OnSceneStart(IScene scene)
    {
        if (IsFinished || scene.GetState() is not (SceneState.Game or SceneState.Tutorial))
        {
            return;
        }

        reached = scene.GetState() == SceneState.Tutorial ? TutorialSceneReached : GameSceneReached;
        if (takeScreenshot is null)
        {
            Finish(Loaded, reached);
            return;
        }

        if (waitForTransition is null)
        {
            Outcome = "the transition to the game scene did not end before the frames ran out";
            waitForTransition = engine.AddFrameHook(FramePhase.Layout, TakeScreenshotOnceUncovered);
        }
    }

    private void TakeScreenshotOnceUncovered()
    {
        if (IsFinished || !LateWork.Uncovered())
        {
            LateWork.Hold(answersComeAtOnce);
            return;
        }

        // The settle counts only the game time of frames with nothing on its way, and the shot waits for such a frame:
        // what the scene's pool work, posts and answers bring is on the screen however late a slow machine brings it.
        if (!settle.IsDue(engine.Time.ScaledTime, LateWork.OnItsWay()))
        {
            LateWork.Hold(answersComeAtOnce);
            return;
        }

        waitForTransition?.Dispose();
        takeScreenshot!();
        Finish(Loaded, reached);
    }

    private void OnDesync(object? sender, DesyncEventArgs e)
    {
        if (!IsFinished)
        {
            Finish(Desynchronised, $"loading ended in a desynchronisation: {e.Error} ({(int)e.Error})");
        }
    }

    private void Finish(int exitCode, string outcome)
    {
        ExitCode = exitCode;
        Outcome = outcome;
        engine.Quit();
    }
}
