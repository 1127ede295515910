using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// The territory season state of one realm as one of four pages (running, over, coming within a day, none), chosen
/// once when the window is opened; the pages share a left and a right side panel, made once per opening.
/// </summary>
public sealed partial class TerritorySeasonsMainPanel : ZorvikMultiContentPanel, IBackgroundImageLoader
{
    public const string ContentKey = "TerritorySeasonsMainPanel";
    public const string territorySeasonHeader = "territory_season_header";
    public const string HeaderFallback = "Territory Seasons";

    public TerritoryStateActive? activeState;
    public TerritoryStateInactive? inactiveState;
    public TerritoryStateUpcoming? upcomingState;
    public TerritoryStateNone? noneState;
    public RectTransform? contentTransform;

    private TerritorySeasonsLeftPanel? leftPanel;
    private TerritorySeasonsRightPanel? rightPanel;

    public TerritorySeasonsLeftPanel? LeftPanel => IsAlive(leftPanel) ? leftPanel : null;

    public TerritorySeasonsRightPanel? RightPanel => IsAlive(rightPanel) ? rightPanel : null;

    public Realm? realm { get; private set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>The page state of a season result: none when it names no period or one without an end.</summary>
    public static TerritoryActiveState StateOf(TerritoryActiveResult result) => SharedRealmUtils.ShownSeasonState(result);

    public override void SetHeader()
    {
        string text = LanguageContext.GetScriptText(territorySeasonHeader, HeaderFallback);
        if (!string.IsNullOrEmpty(text))
        {
            GetWindow()?.SetHeaderText(text, false);
        }
    }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    /// <summary>The window keeps Back to itself: only its close button closes it.</summary>
    public override bool HasBack() => true;

    public override bool Back() => true;

    public void Init(Realm shown)
    {
        realm = shown;
        TerritoryState? page = StateOf(SharedRealmUtils.GetTerritoryActiveState(shown, SharedRealmUtils.SeasonNoticeSeconds)) switch
        {
            TerritoryActiveState.Inactive => inactiveState,
            TerritoryActiveState.Active => activeState,
            TerritoryActiveState.Upcoming => upcomingState,
            _ => noneState,
        };
        if (page == null)
        {
            return;
        }

        page.Init(Context, shown, this);
        SetCurrentState(page, false);
    }

    /// <summary>Makes the side panels the first page to lay them out asks for; later pages reuse them.</summary>
    public void SpawnSharedPanels(Blueprint<TerritorySeasonsLeftPanel> leftPanelBlueprint, Blueprint<TerritorySeasonsRightPanel> rightPanelBlueprint)
    {
        if (contentTransform == null)
        {
            return;
        }

        leftPanel = LeftPanel ?? leftPanelBlueprint.Instantiate(contentTransform.SceneObject);
        rightPanel = RightPanel ?? rightPanelBlueprint.Instantiate(contentTransform.SceneObject);
        leftPanel.SceneObject.SetActive(true);
        rightPanel.SceneObject.SetActive(true);
    }

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        foreach (Component? side in new Component?[] { LeftPanel, RightPanel })
        {
            if (side != null)
            {
                Destroy(side.SceneObject);
            }
        }

        (leftPanel, rightPanel) = (null, null);
    }

    protected override void SetInitialState()
    {
        foreach (TerritoryState? page in new TerritoryState?[] { activeState, inactiveState, upcomingState, noneState })
        {
            page?.SetContentPanel(this);
        }
    }
}
