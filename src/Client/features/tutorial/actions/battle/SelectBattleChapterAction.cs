/*
 * Looks up the chapter list entry for the substep's subtype once the panel is shown, keeps it and
 * puts the indicator on it; the press then invokes that entry's own button and completes the step.
 * A wrong substep type, a missing entry or a panel gone by the time of the press ends in
 * SkipWithError. The static class at the end holds message texts that the mission, popup and tab
 * actions pass on as well.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the named chapter's entry in the open chapter list, brought into view; the press opens that chapter.</summary>
public sealed class SelectBattleChapterAction : ActivePanelPressAction<ExpeditionChapterSelectPanel>
{
    /// <summary>
    /// Null until OnPanelShown has found the entry; the press reads it, so it is set before the
    /// indicator is shown.
    /// </summary>
    private ExpeditionChapterOverviewListComponent? chapterComponent;

    public SelectBattleChapterAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, ChapterListParts.AwaitedMessage, true)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // Checked anew at the press, because the panel may have closed while the indicator stood
        // on the entry.
        if (!EngineObject.IsAlive(Panel) || chapterComponent?.chapterButton is not { } button)
        {
            SkipWithError(ChapterListParts.PanelLost);
            return;
        }

        // Invoking the button's own click event runs the handlers a direct tap would run, so no
        // chapter-opening logic is repeated here.
        button.OnClick.Invoke();
        Complete();
    }

    protected override void OnPanelShown(ExpeditionChapterSelectPanel panel)
    {
        if (step is not ClientTutorialSelectBattleChapterSubstep substep)
        {
            SkipWithError(ChapterListParts.WrongSubstep);
            return;
        }

        string? subtype = substep.GetChapterSubtype();
        if ((chapterComponent = panel.GetChapterListComponent(subtype)) == null)
        {
            SkipWithError("Missing chapter element for chapter with subtype: [" + subtype + "]");
            return;
        }

        ListenForPresses();
        ShowIndicator(chapterComponent, panel.scrollRect);
    }
}

/// <summary>The texts the chapter list and mission map actions share.</summary>
internal static class ChapterListParts
{
    public const string AwaitedMessage = "Expedition chapter select panel was not active, awaiting panel show";
    /// <summary>
    /// Also given when the panel is alive but the entry, node or tab pointed at has no button.
    /// </summary>
    public const string PanelLost = "Chapter Select instance was null for this substep";
    public const string WrongSubstep = "Tutorial substep was null or had the incorrect type!";
    public const string SubPanelMissing = "Chapter Select subpanel instance was null for this substep";
    public const string MapAwaitedMessage = "Expedition mission select panel was not active, awaiting panel load";
}
