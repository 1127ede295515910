using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The research window: the overview of the categories and labs, and the tree of one category stacked over it.
/// Back on the tree closes the selection overlay first, then returns to the overview.
/// </summary>
public sealed partial class ResearchPanel : ZorvikMultiStateContentPanel, IBackgroundImageLoader
{
    public const string ResearchHeaderText = "research_header";

    public Transform? content { get; set; }

    public ResearchTreeOverviewPanelState? researchTreeOverviewPanelState { get; set; }

    public ResearchTreeExpandedPanelState? researchTreeExpandedPanelState { get; set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>Raised with the page left (none when the stack was reset) and the page entered.</summary>
    public event Action<PanelState?, PanelState?>? StateChangeEvent;

    /// <summary>Opens the research window on its overview; false without the window or its content.</summary>
    public static bool Open()
    {
        if (WindowFactory.Instance?.GetResearchWindow() is not { } window || window.GetContentPanel<ResearchPanel>() is not { } panel)
        {
            return false;
        }

        panel.ShowResearchTreeOverview();
        ActivityManager.Show(window, true);
        return true;
    }

    public void ShowResearchTreeOverview()
    {
        if (researchTreeOverviewPanelState is not { } overview)
        {
            return;
        }

        ClearState(false);
        overview.Init(Context);
        SetNewState(overview, true);
        StateChangeEvent?.Invoke(null, overview);
    }

    /// <summary>Pushes the category's tree; shown again on top, it is rebuilt for the new category.</summary>
    public void ShowResearchTreeExpanded(ResearchCategoryType researchCategoryType)
    {
        if (researchTreeExpandedPanelState is not { } expanded)
        {
            return;
        }

        expanded.Init(Context, researchCategoryType);
        SetNewState(expanded, true);
        StateChangeEvent?.Invoke(researchTreeOverviewPanelState, expanded);
    }

    public bool CompareCurrentPanelState(ResearchPanelState researchPanelState) => researchPanelState switch
    {
        ResearchPanelState.ResearchOverview => CurrentState != null && ReferenceEquals(CurrentState, researchTreeOverviewPanelState),
        ResearchPanelState.ResearchExpandedTreeView => CurrentState != null && ReferenceEquals(CurrentState, researchTreeExpandedPanelState),
        _ => false,
    };

    /// <summary>The overview alone leaves Back to the window; over it, an open overlay closes first, then the tree.</summary>
    public override bool Back()
    {
        if (!HasBack())
        {
            return false;
        }

        if (researchTreeExpandedPanelState?.ResearchTreeExpandedContainer is { UpgradeInfoWindow.SceneObject.ActiveSelf: true } tree)
        {
            tree.HideAndResetSelectedResearchWindow();
            return true;
        }

        SetPreviousState(true);
        return true;
    }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    // A window without a background of its own preloads nothing, rather than a reference that names no sprite.
    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    protected override void PopulateStates(List<PanelState> pageList)
    {
        if (researchTreeOverviewPanelState != null)
        {
            pageList.Add(researchTreeOverviewPanelState);
        }

        if (researchTreeExpandedPanelState != null)
        {
            pageList.Add(researchTreeExpandedPanelState);
        }
    }

    protected override PanelState? GetInitialState()
    {
        researchTreeOverviewPanelState?.Init(Context);
        return researchTreeOverviewPanelState;
    }
}
