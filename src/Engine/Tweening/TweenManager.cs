using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Tweening;

/// <summary>The tweens of one engine, advanced once a frame in the tween phase.</summary>
internal sealed class TweenManager
{
    private static readonly ConditionalWeakTable<EngineLoop, TweenManager> Managers = new();

    private readonly EngineLoop engine;
    // Each tween with the listing it was put on the list with: a tween played again is listed anew, and the entry of
    // its earlier listing is stale (skipped, then dropped).
    private readonly List<(Tween Tween, int Listing)> tweens = [];

    private TweenManager(EngineLoop engine)
    {
        this.engine = engine;
        engine.AddFrameHook(FramePhase.Tweens, Update);
    }

    public static TweenManager For(EngineLoop engine) => Managers.GetValue(engine, static e => new TweenManager(e));

    public static bool TryGet(EngineLoop engine, out TweenManager? manager) => Managers.TryGetValue(engine, out manager);

    /// <summary>The tweens that play on their own and are still active.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var (tween, listing) in tweens)
            {
                if (tween.Listing == listing && tween.Parent is null && !tween.IsKilled)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Add(Tween tween) => tweens.Add((tween, ++tween.Listing));

    /// <summary>Kills every tween playing on its own that changes <paramref name="target"/>; the number killed.</summary>
    public int Kill(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var (tween, listing) = tweens[i];
            if (tween.Listing == listing && tween.Parent is null && !tween.IsKilled && tween.Affects(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var (tween, listing) in tweens)
        {
            if (tween.Listing == listing && tween.Parent is null && !tween.IsKilled && tween.Affects(target))
            {
                return true;
            }
        }

        return false;
    }

    public int KillAll(bool complete)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var (tween, listing) = tweens[i];
            if (tween.Listing == listing && tween.Parent is null && !tween.IsKilled)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Runs a tween's callback; a callback that throws is logged and the frame goes on.</summary>
    public static void Invoke(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, what);
        }
    }

    private void Update()
    {
        var time = engine.Time;
        float scaled = time.FrameDeltaTime;
        float unscaled = time.UnscaledDeltaTime;

        // Tweens created by callbacks during this pass start with the next frame.
        int count = tweens.Count;
        bool anyGone = false;
        for (int i = 0; i < count; i++)
        {
            var (tween, listing) = tweens[i];
            if (tween.Listing != listing || tween.Parent is not null || tween.IsKilled)
            {
                anyGone = true;
                continue;
            }

            try
            {
                if (!tween.Advance(scaled, unscaled))
                {
                    anyGone = true;
                }
            }
            catch (Exception e)
            {
                // A getter or setter that throws would throw every frame: the tween is stopped.
                EngineConsole.LogException(e, "advancing a tween");
                tween.Die();
                anyGone = true;
            }
        }

        if (anyGone)
        {
            tweens.RemoveAll(static entry => entry.Tween.Listing != entry.Listing || entry.Tween.Parent is not null || entry.Tween.IsKilled);
        }
    }
}
