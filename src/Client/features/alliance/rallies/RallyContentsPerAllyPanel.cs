/*
 * Lists who has sent troops to a rally. Init stores the context and the rally and calls Refresh,
 * which clears the old rows and builds new ones: first a join row if the current player has not
 * contributed, then one row for each unit group. The rows come from two replaceable blueprints and
 * share one scrolling parent, where the order of creation is the order on screen.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>One row per member who sent troops, in the rally's order, below a join row for a member who has not yet.</summary>
public sealed class RallyContentsPerAllyPanel : ZorvikContentSubComponent, IRallyContentsPage
{
    public static readonly Blueprint<RallyContentsPerAllyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Contents Per Ally", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 0, 0, 8f);
        RallyContentsPerAllyPanel page = root.AddComponent<RallyContentsPerAllyPanel>();
        page.contentTransform = AlliancePages.ScrollingRows(rect, "Members", 200f);
        return page;
    });

    public RectTransform? contentTransform { get; set; }

    public Blueprint<RallyPlayerJoinElement> joinElementBlueprint { get; set; } = RallyPlayerJoinElement.Blueprint;

    public Blueprint<RallyPlayerUnitElement> unitElementBlueprint { get; set; } = RallyPlayerUnitElement.Blueprint;

    public RallyPlayerJoinElement? joinElement { get; private set; }

    public List<RallyPlayerUnitElement> playerUnitElements { get; } = [];

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        Refresh();
    }

    public void Refresh()
    {
        // Without a current player or a rally, the rows already drawn stay as they are, since this
        // check comes before the clearing.
        if (Player.GetCurrentPlayer() is not { } player || rally == null)
        {
            return;
        }

        if (joinElement != null)
        {
            joinElement.SceneObject.SetActive(false);
            joinElement = EngineUtils.SafeDestroy(joinElement);
        }

        foreach (RallyPlayerUnitElement row in playerUnitElements)
        {
            // Hidden before it is given up, so that old and new rows are not seen together.
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row);
        }

        playerUnitElements.Clear();
        // Has to come before the loop below for the join row to stand on top. With groups from two
        // other members, the player sees the join row and two unit rows; once he has contributed,
        // three unit rows and no join row.
        if (!RallyUtils.HasAlreadyContributed(rally, player))
        {
            joinElement = joinElementBlueprint.Instantiate(contentTransform!.SceneObject);
            joinElement.SceneObject.SetActive(true);
            joinElement.Init(Context, rally);
        }

        // A rally without unit groups, null included, simply yields no member rows.
        foreach (UnitGroup group in rally.GetUnitGroups() ?? [])
        {
            RallyPlayerUnitElement row = unitElementBlueprint.Instantiate(contentTransform!.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, group);
            playerUnitElements.Add(row);
        }
    }
}
