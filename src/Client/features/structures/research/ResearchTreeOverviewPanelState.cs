/*
 * Runs the page's life cycle around one ResearchCategoriesOverview instance. OnTransition makes it
 * from researchContainerRef under the research panel's content and initialises it with the page's
 * context, and OnTransitionOut destroys it. The lookups for dials and labs go through
 * ResearchContainer, so they return null while the page is not built.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The research window's overview page: the categories' dial and list, and the labs; built on every entry.</summary>
public sealed class ResearchTreeOverviewPanelState : PanelState
{
    public const string UnrecognisedCategoryError = "Unrecognised research category: [";

    private ResearchCategoriesOverview? researchContainer;

    public Blueprint<ResearchCategoriesOverview>? researchContainerRef { get; set; } = ResearchCategoriesOverview.Blueprint;

    /// <summary>
    /// The field can still refer to a destroyed object, so callers get it only while it is alive.
    /// </summary>
    public ResearchCategoriesOverview? ResearchContainer => IsAlive(researchContainer) ? researchContainer : null;

    /// <summary>The dial of a category word: "army", "economy", "development", "warfare" or "pellan".</summary>
    public ResearchDialCategoryComponent? GetCategoryButton(string? category)
    {
        // The match is exact and case-sensitive: "Army" or null falls to Unknown, which is logged
        // and gives null.
        ResearchCategoryType type = category switch
        {
            "army" => ResearchCategoryType.Army,
            "economy" => ResearchCategoryType.Economy,
            "development" => ResearchCategoryType.Development,
            "warfare" => ResearchCategoryType.Warfare,
            "pellan" => ResearchCategoryType.Hunter,
            _ => ResearchCategoryType.Unknown,
        };
        if (type == ResearchCategoryType.Unknown)
        {
            LogUtils.LogError(UnrecognisedCategoryError + category + "]");
            return null;
        }

        return GetCategoryButton(type);
    }

    /// <summary>
    /// The range test relies on the enum's order, with Army lowest and Hunter highest among the
    /// dials; a value outside it gives null without a log entry.
    /// </summary>
    public ResearchDialCategoryComponent? GetCategoryButton(ResearchCategoryType category) =>
        category is >= ResearchCategoryType.Army and <= ResearchCategoryType.Hunter ? ResearchContainer?.GetResearchDialCategoryComponent(category) : null;

    public ResearchLabComponent? GetLabComponent(string? researchSubtype) => ResearchContainer?.GetLabComponent(researchSubtype);

    protected override void SetHeader(bool animate)
    {
        if (LanguageContext.GetScriptLanguageEntry(ResearchPanel.ResearchHeaderText, "RESEARCH") is { Length: > 0 } header)
        {
            (contentPanel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(header, false);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        // Clears what an earlier entry left, so that entering twice without leaving does not stack
        // two containers.
        DestroyContainer();
        SceneObject.SetActive(true);
        // With no blueprint or no panel content the page is still active, but stays empty.
        if (researchContainerRef == null || (contentPanel as ResearchPanel)?.content is not { } parent)
        {
            return;
        }

        researchContainer = researchContainerRef.Instantiate(parent.SceneObject);
        researchContainer.SceneObject.SetActive(true);
        researchContainer.Init(context);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyContainer();
        SceneObject.SetActive(false);
    }

    private void DestroyContainer()
    {
        if (IsAlive(researchContainer))
        {
            Destroy(researchContainer.SceneObject);
        }

        researchContainer = null;
    }
}
