/*
 * Hosts the tree container inside the research window and passes calls on to it. Entering the page
 * destroys a leftover container, makes a new one under the panel's content and initialises it with
 * this state and the stored category; leaving destroys it. The category therefore has to be set,
 * through Init or SetCategory, before the page is entered. The forwarding methods do nothing, or
 * give null, while no container is alive.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The research window's page of one category's tree, built on every entry and destroyed on every exit.</summary>
public sealed class ResearchTreeExpandedPanelState : PanelState
{
    private ResearchTreeExpandedContainer? researchTreeExpandedContainer;

    public Blueprint<ResearchTreeExpandedContainer>? researchTreeExpandedContainerBlueprint { get; set; } = ResearchTreeExpandedContainer.Blueprint;

    /// <summary>
    /// Gives null for a container whose object has been destroyed, so callers need just a null
    /// check.
    /// </summary>
    public ResearchTreeExpandedContainer? ResearchTreeExpandedContainer =>
        IsAlive(researchTreeExpandedContainer) ? researchTreeExpandedContainer : null;

    public ResearchCategoryType ResearchCategoryType { get; private set; }

    public void Init(Ui.Widgets.Panels.IPanelContext? panelContext, ResearchCategoryType category)
    {
        Init(panelContext);
        ResearchCategoryType = category;
    }

    /// <summary>
    /// Stores the value only; a tree already on screen keeps its category until the next entry.
    /// </summary>
    public void SetCategory(ResearchCategoryType category) => ResearchCategoryType = category;

    public void FocusToResearch(string? researchSubtype, int researchTier) => ResearchTreeExpandedContainer?.FocusToResearch(researchSubtype, researchTier);

    public void UpdatedSelectedResearchWindow(Research research, int researchTier) =>
        ResearchTreeExpandedContainer?.UpdateSelectedResearchWindow(research, researchTier);

    public ResearchTreeNodeComponent? GetResearchSlotComponent(string? researchSubtype, int researchTier) =>
        ResearchTreeExpandedContainer?.GetResearchSlotComponent(researchSubtype, researchTier);

    /// <summary>The overlay's upgrade page; none before the first topic is chosen.</summary>
    public ResearchUpgradeInfoWindow? GetUpgradeWindow() => ResearchTreeExpandedContainer?.UpgradeInfoWindow;

    protected override void SetHeader(bool animate)
    {
        string header = LanguageContext.GetScriptLanguageEntry(ResearchPanel.ResearchHeaderText, "RESEARCH") ?? string.Empty;
        // A category called Economy gives "RESEARCH // ECONOMY" with the default text; a null or
        // empty name leaves the bare title.
        if (ResearchCategoryTypeConverter.GetResearchCategoryName(ResearchCategoryType) is { Length: > 0 } name)
        {
            header += " // " + name.ToUpperInvariant();
        }

        if (header.Length > 0)
        {
            (contentPanel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(header, false);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        DestroyContainer();
        SceneObject.SetActive(true);
        // Without a blueprint, or a research panel with content, the page is shown empty.
        if (researchTreeExpandedContainerBlueprint == null || (contentPanel as ResearchPanel)?.content is not { } parent)
        {
            return;
        }

        researchTreeExpandedContainer = researchTreeExpandedContainerBlueprint.Instantiate(parent.SceneObject);
        researchTreeExpandedContainer.SceneObject.SetActive(true);
        researchTreeExpandedContainer.Init(context, this, ResearchCategoryType);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyContainer();
        SceneObject.SetActive(false);
    }

    private void DestroyContainer()
    {
        if (IsAlive(researchTreeExpandedContainer))
        {
            Destroy(researchTreeExpandedContainer.SceneObject);
        }

        // Dropped at once, so that nothing reaches the old container between the destroy request
        // and the next entry.
        researchTreeExpandedContainer = null;
    }
}
