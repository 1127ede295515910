using System.Numerics;
using Zorvikar.Client.Features.Campaign.Briefing;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionMissionInformationSubPanel
{
    // Wide enough for the auto-complete and start buttons side by side, each with its icon, its label on one line and
    // its cost: at 700 the row squeezed them and "Auto complete" broke over two lines.
    public const float RowWidth = 800f;
    public const float ColumnSpacing = 40f;
    public static readonly float BodyWidth = RowWidth + ColumnSpacing + MissionBriefingTabsComponent.Size.X;

    /// <summary>
    /// The description over two columns: on the left the squad's places, the squad and loadout buttons above
    /// the hidden row of saved squads, the prediction, then the auto-complete and start buttons, each with its cost
    /// after its label; on the right the tabs of the mission's rewards and opponents.
    /// </summary>
    public static readonly Blueprint<ExpeditionMissionInformationSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Information Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup page = HudParts.Column(rect, "Page", 12f, TextAnchor.UpperCenter, r => r.Stretch(32f, 20f, 32f, 20f));
        Label description = HudParts.Text(page.RectTransform, "Description Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(description.SceneObject, new Vector2(BodyWidth, 40f));
        HorizontalLayoutGroup bodyRow = HudParts.Row(page.RectTransform, "Body", ColumnSpacing, TextAnchor.UpperCenter, _ => { });
        HudParts.Fixed(bodyRow.SceneObject, new Vector2(BodyWidth, MissionBriefingTabsComponent.Size.Y + 150f));

        VerticalLayoutGroup column = HudParts.Column(bodyRow.RectTransform, "Column", 18f, TextAnchor.UpperCenter, _ => { });
        HudParts.Fixed(column.SceneObject, new Vector2(RowWidth, MissionBriefingTabsComponent.Size.Y + 150f));
        HorizontalLayoutGroup squadRow = HudParts.Row(column.RectTransform, "Squad Row", 8f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(squadRow.SceneObject, new Vector2(RowWidth, RosterSelectCarrierIconComponent.Size.Y));
        HorizontalLayoutGroup squadButtons = HudParts.Row(column.RectTransform, "Squad Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(squadButtons.SceneObject, new Vector2(RowWidth, 72f));
        FlexibleUIButton loadouts = FlexibleUIButton.Build(new SceneObject("Loadouts Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        FlexibleUIButton squadSelect = FlexibleUIButton.Build(new SceneObject("Squad Select Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        HorizontalLayoutGroup row = HudParts.Row(column.RectTransform, "Loadout Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(row.SceneObject, new Vector2(RowWidth, 72f));
        MissionInfoPredictionComponent prediction = MissionInfoPredictionComponent.Blueprint.Instantiate(column.SceneObject);
        // A copy made while another blueprint is being built starts inactive.
        prediction.SceneObject.SetActive(true);
        HorizontalLayoutGroup container = HudParts.Row(column.RectTransform, "Button Container", 24f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(container.SceneObject, new Vector2(RowWidth, 80f));
        (FlexibleUIButton auto, SceneObject autoCost, Label autoCostText) = CostButton(container.RectTransform, "Auto Complete Button", ButtonSkinType.Secondary);
        (FlexibleUIButton start, SceneObject startCost, Label startCostText) = CostButton(container.RectTransform, "Start Button", ButtonSkinType.Action);
        MissionBriefingTabsComponent tabs = MissionBriefingTabsComponent.Blueprint.Instantiate(bodyRow.SceneObject);
        tabs.SceneObject.SetActive(true);

        ExpeditionMissionInformationSubPanel body = root.AddComponent<ExpeditionMissionInformationSubPanel>();
        body.descriptionText = description;
        body.squadRowTransform = squadRow.RectTransform;
        body.rosterIconBlueprint = RosterSelectCarrierIconComponent.Blueprint;
        body.loadoutButtonTransform = row.RectTransform;
        body.loadoutsButton = loadouts;
        body.squadSelectButton = squadSelect;
        body.loadoutButtonBlueprint = CarrierBattleLoadoutButton.Blueprint;
        body.predictionComponent = prediction;
        body.tabsComponent = tabs;
        body.buttonContainer = container.SceneObject;
        (body.startButton, body.startCostObject, body.startCostText) = (start, startCost, startCostText);
        (body.autoBattleButton, body.autoBattleCostObject, body.autoBattleCostText) = (auto, autoCost, autoCostText);
        return body;
    });

    /// <summary>A button whose label is followed by a cost: the currency's icon and the quantity.</summary>
    internal static (FlexibleUIButton Button, SceneObject Cost, Label CostText) CostButton(RectTransform parent, string name, ButtonSkinType skin)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), skin, ButtonScaleType.Normal, UiTheme.Default);
        RectTransform costs = UiObjects.Create("Costs Label", button.SceneObject.EnsureRectTransform());
        HudParts.Fixed(costs.SceneObject, new Vector2(72f, 40f));
        Label cost = HudParts.Text(costs, "Button Costs", HudParts.Theme.TextSizes.Button, TextAnchor.MiddleLeft, r => r.Stretch());
        return (button, costs.SceneObject, cost);
    }
}
