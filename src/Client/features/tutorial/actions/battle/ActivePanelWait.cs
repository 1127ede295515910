using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for a panel of one type to be the active one (logging once that it is awaited), then for its content
/// to have loaded and its window to stand open; no time limit.
/// </summary>
internal sealed class ActivePanelWait<T>
    where T : ZorvikContentPanel
{
    private readonly PanelContentWait content = new();
    private Routine? currentCadence;

    /// <summary>Hands the active panel to <paramref name="ready"/> once it stands open.</summary>
    public void Start(string awaitedWarning, bool asError, Action<T> ready)
    {
        Stop();
        if (SharedTutorialUtils.GetActivePanel<T>() == null)
        {
            if (asError)
            {
                LogUtils.LogError(awaitedWarning);
            }
            else
            {
                LogUtils.LogWarning(awaitedWarning);
            }
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<T>() != null, () =>
        {
            currentCadence = null;
            T panel = SharedTutorialUtils.GetActivePanel<T>()!;
            if (PanelContentWait.IsReady(panel))
            {
                ready(panel);
            }
            else
            {
                content.Start(panel, () => ready(panel));
            }
        });
    }

    /// <summary>Waits once a frame, after the panel, until <paramref name="probe"/> holds.</summary>
    public void Then(Func<bool> probe, Action then)
    {
        Cadencer.Stop(currentCadence);
        currentCadence = TutorialCadence.Await(probe, () =>
        {
            currentCadence = null;
            then();
        });
    }

    public void Stop()
    {
        currentCadence = Cadencer.Stop(currentCadence);
        content.Stop();
    }
}
