/*
 * Brings a research node into view and lets the player press it. Set works without waiting: it
 * obtains the expanded tree, switches it to the substep's category if needed, scrolls to the
 * research and puts the indicator on the node's icon. The press goes on to the node's own button,
 * taken from the slotComponent that Set stored.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Shows the research tree of the substep's category (a document subtype such as "category_economy_3"), scrolls it to
/// the research and points at its node; the press opens the node's upgrade page.
/// </summary>
public sealed class SelectResearchNodeAction : AbstractPressButtonTutorialAction
{
    private ResearchPanel? researchPanel;
    private ResearchTreeNodeComponent? slotComponent;

    public SelectResearchNodeAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialSelectResearchNodeSubstep substep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        ListenForPresses();
        // SkipWithError is handed over for the lookup to report its own failure, so a null result
        // only needs a return.
        if (ResearchPages.ExpandedTree(SkipWithError, out researchPanel) is not { } expanded)
        {
            return;
        }

        if (!ResearchCategoryTypeConverter.TryGet(substep.GetCategory(), out var kind))
        {
            SkipWithError("Research category was not recognised: [" + substep.GetCategory() + "]");
            return;
        }

        // The tree is shown anew only if it holds another category or is not the panel's current
        // state.
        if (expanded.ResearchCategoryType != kind || !ReferenceEquals(researchPanel!.CurrentState, expanded))
        {
            researchPanel!.ShowResearchTreeExpanded(kind);
        }

        // The tier comes from the same category text as the kind; scrolling and node lookup must
        // use the same subtype and tier, or the indicator would sit on a node that was not
        // scrolled to.
        int tier = ResearchUtils.GetTierFromResearchCategory(substep.GetCategory());
        expanded.FocusToResearch(substep.GetResearchSubtype(), tier);
        slotComponent = expanded.GetResearchSlotComponent(substep.GetResearchSubtype(), tier);
        // Covers both a missing node and a node without an icon.
        if (slotComponent?.researchNodeIconComponent is not { } icon)
        {
            SkipWithError("Research node was not found: [" + substep.GetResearchSubtype() + "] tier " + tier);
            return;
        }

        ShowIndicator(icon);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        // The node may have been destroyed since Set found it, so it is checked again before its
        // click is raised.
        if (!EngineObject.IsAlive(slotComponent) || slotComponent!.nodeButton is not { } button)
        {
            SkipWithError("Research Slot Component button was null when trying to progress tutorial!");
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }
}
