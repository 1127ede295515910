using System.Collections;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The march steps' wait, once a frame with no time-out: the march window as the top panel (or the live one, when
/// asked), its assets loaded and the window standing open, then its troop page with the page's confirm row built.
/// </summary>
public sealed class MarchTroopPanelWait
{
    public const string AwaitingPanel = "March Panel is not open, awaiting show";
    public const string NoTroopState = "March Troop panel state was null during tutorial action";
    public const string NoConfirmRow = "Troop panel state has no assets loading but march confirm button panel is null!";

    private Routine? cadence;

    /// <summary>
    /// Hands the window and its troop page to <paramref name="ready"/>, or the error to <paramref name="failed"/>;
    /// <paramref name="liveWindow"/> takes the live march window when the top panel is another.
    /// </summary>
    public void Start(bool liveWindow, Action<MarchPanel, MarchTroopPanelState> ready, Action<string> failed)
    {
        Stop();
        MarchPanel? panel = SharedTutorialUtils.GetActivePanel<MarchPanel>() ?? (liveWindow ? MarchPanel.Instance : null);
        if (panel == null)
        {
            LogUtils.LogWarning(AwaitingPanel);
        }

        cadence = Cadencer.Start(Poll(panel, ready, failed));
    }

    public void Stop() => cadence = Cadencer.Stop(cadence);

    private IEnumerator Poll(MarchPanel? panel, Action<MarchPanel, MarchTroopPanelState> ready, Action<string> failed)
    {
        while (panel == null)
        {
            yield return null;
            panel = SharedTutorialUtils.GetActivePanel<MarchPanel>();
        }

        // An indicator put on a window still sliding in would move away under the player's press.
        while (!PanelContentWait.IsReady(panel))
        {
            yield return null;
        }

        if (panel.GetMarchPanelState() is not MarchTroopPanelState troops)
        {
            cadence = null;
            failed(NoTroopState);
            yield break;
        }

        while (troops.GetMarchConfirmSharedButtonContainer() == null && (!troops.HasStartedAssetLoading || troops.IsLoadingAssets))
        {
            yield return null;
        }

        cadence = null;
        if (troops.GetMarchConfirmSharedButtonContainer() == null)
        {
            failed(NoConfirmRow);
            yield break;
        }

        ready(panel, troops);
    }
}
