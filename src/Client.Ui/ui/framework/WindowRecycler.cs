/*
 * Runs one timed routine per context that trims hidden windows from the factories' pools.
 * StartRecycler stores the factories and has Cadencer run Recycle, unless a routine is already
 * held. The loop waits, then visits the factories in order without yielding between them. The held
 * routine doubles as the running mark, so Recycle clears it before ending itself and a later start
 * can launch a new loop.
 */
using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Every 60 s destroys, per factory, at most one pooled window that has stayed hidden for more than 120 s; a factory is
/// skipped while deferred windows are queued. The configuration is read when a scene starts the recycler.
/// </summary>
public sealed class WindowRecycler
{
    public const double recycleTimeout = 120.0;
    public const float RecyclePeriod = 60f;
    public const string RecyclingDisabledKey = "window_recycling_disabled";

    private static readonly ContextLocal<WindowRecycler?> instance = new();

    private Routine? recycleRoutine;
    private WaitForSecondsRealtime waitInstruction = new(RecyclePeriod);
    private CoreWindowFactory?[]? factories;

    public static WindowRecycler? Instance => instance.Value;

    public bool IsRunning => recycleRoutine != null;

    public static bool IsRecyclingDisabled()
    {
        CoreGameSession? session = CoreGameSession.GetCurrent();
        if (session == null)
        {
            // With no session there is no configuration to ask, so recycling counts as disabled; a
            // session without a configuration counts as enabled.
            return true;
        }

        return session.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, RecyclingDisabledKey, false, false) ?? false;
    }

    public static void StartRecycler(params CoreWindowFactory?[]? windowFactories)
    {
        if (windowFactories == null || IsRecyclingDisabled())
        {
            return;
        }

        instance.Value ??= new WindowRecycler();
        // A loop already running reads this field at each sweep, so a second start hands it the
        // new factories without adding a second routine.
        instance.Value.factories = windowFactories;
        instance.Value.waitInstruction = new WaitForSecondsRealtime(RecyclePeriod);
        instance.Value.recycleRoutine ??= Cadencer.Start(instance.Value.Recycle());
    }

    public static void StopRecycler()
    {
        if (instance.Value != null)
        {
            instance.Value.recycleRoutine = Cadencer.Stop(instance.Value.recycleRoutine);
        }
    }

    private IEnumerator Recycle()
    {
        while (true)
        {
            yield return waitInstruction;
            foreach (CoreWindowFactory? factory in factories ?? [])
            {
                if (factory == null || factory.IsDestroyed)
                {
                    // One null or destroyed factory ends the whole loop, so the factories after it
                    // are not visited either until StartRecycler is called again.
                    recycleRoutine = null;
                    yield break;
                }

                if (ActivityQueue.GetQueue()?.HasQueuedActivities() == true)
                {
                    continue;
                }

                if (factory.GetWindowPool() is not GameWindowPoolLazy pool)
                {
                    recycleRoutine = null;
                    yield break;
                }

                // The cutoff is a moment on the unscaled clock: at 500 s it is 380 s.
                List<GameWindowPool.GameWindowState>? states = pool.GetInactiveWindowStates(1, Time.UnscaledTime - recycleTimeout);
                if (states == null)
                {
                    continue;
                }

                foreach (GameWindowPool.GameWindowState state in states)
                {
                    if (state.window.IsDestroyed || state.window.SceneObject.ActiveSelf)
                    {
                        continue;
                    }

                    // The pool is told first, while the window still exists, and only then is its
                    // scene object destroyed.
                    pool.OnWindowRemoved(state.window);
                    EngineObject.Destroy(state.window.SceneObject);
                }
            }
        }
    }
}
