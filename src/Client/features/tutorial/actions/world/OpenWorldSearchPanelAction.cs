/*
 * Asks the window factory for the search window, shows it if it isn't the current one, and hands
 * its panel to contentWait, which calls Complete. Unset only ends that wait and leaves the window
 * up.
 */
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Opens the world search window, or waits on the one already up, and completes once it stands loaded and open.</summary>
public sealed class OpenWorldSearchPanelAction : TutorialAction
{
    private readonly PanelContentWait contentWait = new();
    private SearchPanel? searchPanel;

    public OpenWorldSearchPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (WindowFactory.Instance is not { } factory)
        {
            SkipWithError("GameSceneWindowFactory not set as the Instance!");
            return;
        }

        // A null result and a content panel of another type fail this pattern alike.
        if (factory.GetSearchWindow() is not { contentPanel: SearchPanel panel } result)
        {
            SkipWithError("Search Panel was null after calling window factory!");
            return;
        }

        searchPanel = panel;
        // Init runs only when the window is about to be shown, so a search already up isn't
        // initialised again under the player.
        if (!ActivityManager.IsCurrentPanelActive(result.window))
        {
            panel.Init();
            ActivityManager.Show(result.window, true);
        }

        contentWait.Start(panel, Complete);
    }

    public override void Unset() => contentWait.Stop();
}
