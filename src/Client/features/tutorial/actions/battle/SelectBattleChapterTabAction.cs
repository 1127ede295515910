/*
 * Translates the tab name in the substep into an ExpeditionTabType, asks the chapter list panel
 * for that tab and points at it. The press fetches the tab's button, invokes its click and
 * completes the step. A null or unknown name, or a tab the panel does not have, skips the step
 * with its own message.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the chapter list's "pellan" or "zuvorav" tab; the press switches to it.</summary>
public sealed class SelectBattleChapterTabAction : ActivePanelPressAction<ExpeditionChapterSelectPanel>
{
    /// <summary>
    /// These names are compared exactly, case included: "pellan" selects the Pellan tab, while
    /// "Pellan" ends in the unrecognised-tab skip.
    /// </summary>
    public const string PellanTab = "pellan";
    public const string ZuvoravTab = "zuvorav";

    private FlexibleUITab? specifiedTab;

    public SelectBattleChapterTabAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, ChapterListParts.AwaitedMessage, true)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The button is fetched from the tab at press time, so only the tab itself is kept between
        // pointing and pressing.
        if (!EngineObject.IsAlive(Panel) || specifiedTab?.GetButton() is not { } button)
        {
            SkipWithError(ChapterListParts.PanelLost);
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }

    protected override void OnPanelShown(ExpeditionChapterSelectPanel panel)
    {
        if (step is not ClientTutorialSelectBattleChapterTabSubstep substep)
        {
            SkipWithError(ChapterListParts.WrongSubstep);
            return;
        }

        ExpeditionTabType tabType;
        // Null has its own case so that a missing name and a misspelt one give different messages.
        // Both of those cases return, which leaves tabType assigned on every path past the switch;
        // a new tab needs a case here.
        switch (substep.GetTab())
        {
            case null:
                SkipWithError("Tab recieved from mold was null for SelectBattleChapterTab");
                return;
            case PellanTab:
                tabType = ExpeditionTabType.Pellan;
                break;
            case ZuvoravTab:
                tabType = ExpeditionTabType.Zuvorav;
                break;
            case var other:
                SkipWithError("Unrecognised tab specified for SelectBattleChapterTab: [" + other + "]");
                return;
        }

        if ((specifiedTab = panel.GetTab(tabType)) == null)
        {
            // The text for the Pellan tab calls it the Human tab, which matters when searching for
            // the message.
            SkipWithError(tabType == ExpeditionTabType.Pellan
                ? "Battle Chapter Select Panel Human Chapter Tab was null!"
                : "Battle Chapter Select Panel Zuvorav Chapter Tab was null!");
            return;
        }

        ListenForPresses();
        ShowIndicator(specifiedTab);
    }
}
