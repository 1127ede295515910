/*
 * Gives the composite loader tests an inner loader they control by hand, with counters and an
 * optional journal shared between loaders to show the order of events.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

/// <summary>A loader that needs loading until it is finished by hand, or finishes inside its own Load.</summary>
internal sealed class FakeContentLoader : IContentLoader
{
    private readonly List<string>? journal;
    private LoadCompleteEvent? pending;

    public FakeContentLoader(string name, bool requires = true, bool finishesAtOnce = false, List<string>? journal = null)
    {
        Name = name;
        Requires = requires;
        FinishesAtOnce = finishesAtOnce;
        this.journal = journal;
    }

    public string Name { get; }

    public bool Requires { get; set; }

    public bool FinishesAtOnce { get; }

    public int Loads { get; private set; }

    public int Resets { get; private set; }

    public bool IsWaiting => pending != null;

    public bool RequiresLoading() => Requires;

    public void Load(LoadCompleteEvent? onComplete)
    {
        Loads++;
        journal?.Add("load " + Name);
        // Stored before the immediate finish below, which would otherwise find no callback to
        // invoke.
        pending = onComplete;
        if (FinishesAtOnce)
        {
            Finish();
        }
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    /// <summary>
    /// Drops the callback without invoking it and leaves Requires as it was, so the loader can be
    /// loaded again.
    /// </summary>
    public void ResetLoader()
    {
        Resets++;
        pending = null;
    }

    public void Finish()
    {
        Requires = false;
        var complete = pending;
        // Cleared before the callback runs, so the loader no longer counts as waiting if the
        // callback looks at it or loads it again. The journal entry also comes first, which puts
        // "done a" ahead of the "load b" that the callback may trigger.
        pending = null;
        journal?.Add("done " + Name);
        complete?.Invoke();
    }
}
