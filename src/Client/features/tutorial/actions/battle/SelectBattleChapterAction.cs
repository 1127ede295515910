using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the named chapter's entry in the open chapter list, brought into view; the press opens that chapter.</summary>
public sealed class SelectBattleChapterAction : AbstractPressButtonTutorialAction
{
    private readonly ActivePanelWait<ExpeditionChapterSelectPanel> wait = new();
    private ExpeditionChapterSelectPanel? chapterSelectPanel;
    private ExpeditionChapterOverviewListComponent? chapterComponent;

    public SelectBattleChapterAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set() =>
        wait.Start(ChapterListParts.AwaitedMessage, true, panel =>
        {
            chapterSelectPanel = panel;
            SpawnIndicator();
        });

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        wait.Stop();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (!EngineObject.IsAlive(chapterSelectPanel) || chapterComponent?.chapterButton is not { } button)
        {
            SkipWithError(ChapterListParts.PanelLost);
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }

    private void SpawnIndicator()
    {
        if (step is not ClientTutorialSelectBattleChapterSubstep substep)
        {
            SkipWithError(ChapterListParts.WrongSubstep);
            return;
        }

        string? subtype = substep.GetChapterSubtype();
        if ((chapterComponent = chapterSelectPanel!.GetChapterListComponent(subtype)) == null)
        {
            SkipWithError("Missing chapter element for chapter with subtype: [" + subtype + "]");
            return;
        }

        ListenForPresses();
        ShowIndicator(chapterComponent, chapterSelectPanel.scrollRect);
    }
}

/// <summary>The texts the chapter list and mission map actions share.</summary>
internal static class ChapterListParts
{
    public const string AwaitedMessage = "Expedition chapter select panel was not active, awaiting panel show";
    public const string PanelLost = "Chapter Select instance was null for this substep";
    public const string WrongSubstep = "Tutorial substep was null or had the incorrect type!";
    public const string SubPanelMissing = "Chapter Select subpanel instance was null for this substep";
}
