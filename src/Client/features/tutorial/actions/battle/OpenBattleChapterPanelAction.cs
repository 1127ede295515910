/*
 * Finds the chapter select window and its panel, then hands both to ExpeditionWindows, which calls
 * Complete once the panel is ready. Unset stops that wait, so a step ended early is not completed
 * by it afterwards.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Opens the chapter list on the pellan tab (or keeps the one up) and completes once it stands open.</summary>
public sealed class OpenBattleChapterPanelAction : TutorialAction
{
    private readonly ExpeditionWindows windows = new();
    private ExpeditionChapterSelectPanel? chapterSelectPanel;

    public OpenBattleChapterPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // The cast gives null for a panel of another type, so a missing window, a missing panel
        // and a wrong one all end in the same skip.
        if (WindowFactory.Instance?.GetExpeditionChapterSelectWindow() is not { } window
            || (chapterSelectPanel = window.GetContentPanel() as ExpeditionChapterSelectPanel) == null)
        {
            SkipWithError("Chapter Select Panel was null for created window");
            return;
        }

        ExpeditionChapterSelectPanel panel = chapterSelectPanel;
        windows.Open(window, panel, () => panel.Init((int)ExpeditionTabType.Pellan), Complete);
    }

    public override void Unset() => windows.Stop();
}
