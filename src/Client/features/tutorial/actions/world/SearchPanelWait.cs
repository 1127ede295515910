using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The search steps' wait: the search window as the top panel, looked for once a frame with no time-out.</summary>
public sealed class SearchPanelWait
{
    public const string AwaitingPanel = "Search Panel was not active, awaiting panel show";

    private Routine? cadence;

    /// <summary>
    /// Hands the search panel to <paramref name="then"/> at once when it is up with its category tiles, else in the first
    /// frame it is: the tiles are gathered off the main thread, so a window already open may not have them yet.
    /// </summary>
    public void Start(Action<SearchPanel> then)
    {
        Stop();
        if (SharedTutorialUtils.GetActivePanel<SearchPanel>() is null)
        {
            LogUtils.LogError(AwaitingPanel);
        }

        cadence = TutorialCadence.Await(
            () => SharedTutorialUtils.GetActivePanel<SearchPanel>() is { IsReady: true },
            () =>
            {
                cadence = null;
                then(SharedTutorialUtils.GetActivePanel<SearchPanel>()!);
            });
    }

    public void Stop() => cadence = Cadencer.Stop(cadence);
}
