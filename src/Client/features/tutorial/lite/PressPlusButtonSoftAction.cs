using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the add button of the march window's empty carrier slot, once the window is on top and its page has
/// loaded; the press completes the step. A window without a march page, or whose page never started loading, ends
/// the guide; without an add button the step waits, showing nothing. The window is on top a few frames before its
/// page starts loading, so the step waits for that start as it waits for the window.
/// </summary>
public sealed class PressPlusButtonSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string NoMarchState = "March Panel state was null for March panel in tutorial action!";

    public MarchPanel? marchPanel { get; private set; }

    public MarchPanelState? marchPanelState { get; private set; }

    public Zorvikar.Engine.Ui.Widgets.Button? addButton { get; private set; }

    public override void Start()
    {
        marchPanel = ActivityUtils.GetActivePanel<MarchPanel>();
        if (marchPanel == null)
        {
            Poll(() => ActivityUtils.GetActivePanel<MarchPanel>() != null, Start);
            return;
        }

        marchPanelState = marchPanel.GetMarchPanelState();
        if (marchPanelState == null)
        {
            LogUtils.LogError(NoMarchState);
            Cancel();
            return;
        }

        if (!marchPanelState.HasStartedAssetLoading && !marchPanelState.IsLoadingAssets)
        {
            MarchPanelState opening = marchPanelState;
            Poll(() => opening.HasStartedAssetLoading || opening.IsLoadingAssets, Start);
            return;
        }

        MarchPanel panel = marchPanel;
        MarchPanelState state = marchPanelState;
        SpawnIndicator();
        Poll(() => !state.IsLoadingAssets && panel.GetWindow() != null, SpawnIndicator);
    }

    private void SpawnIndicator()
    {
        addButton = marchPanel?.collectState?.CarrierContainer?.noCarriersPanel?.addButton;
        if (addButton != null)
        {
            PointAt(addButton);
        }
    }
}
