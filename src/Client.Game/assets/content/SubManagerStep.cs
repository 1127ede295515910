/*
 * Times one unit of a sub-manager's work. RunStep restarts the stopwatch and then calls the
 * subclass's StartStep; EndStep stops it, logs the milliseconds under the concrete type's name and
 * then calls OnEndStep.
 */
using System.Diagnostics;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

/// <summary>One piece of a sub-manager's work (measuring, downloading), timed from its start to its end.</summary>
public abstract class SubManagerStep
{
    private Stopwatch? timer;

    protected SubManagerStep(CoreAssetBundleSubManager subManager)
    {
        this.subManager = subManager;
    }

    protected readonly CoreAssetBundleSubManager subManager;

    public abstract void StartStep();

    public virtual void OnEndStep()
    {
    }

    public virtual void Abort()
    {
    }

    public void RunStep()
    {
        StartTimer();
        StartStep();
    }

    public void EndStep()
    {
        StopTimer();
        OnEndStep();
    }

    private void StartTimer()
    {
        timer ??= new Stopwatch();
        timer.Restart();
    }

    private void StopTimer()
    {
        // EndStep can come without a RunStep before it, as when a step is aborted early; nothing
        // is logged then, but OnEndStep still runs.
        if (timer == null)
        {
            return;
        }

        timer.Stop();
        LogUtils.Log(GetType().Name + " complete [time=" + timer.ElapsedMilliseconds + "ms]");
    }
}
