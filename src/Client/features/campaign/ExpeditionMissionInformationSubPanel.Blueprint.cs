using System.Numerics;
using Zorvikar.Client.Features.Battle.Hud;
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
    public const float RowWidth = 900f;

    /// <summary>
    /// A column: the title and description, the squad's places, the squad and loadout buttons above the hidden row of
    /// saved squads, the prediction, then the auto-complete and start buttons, each with its cost after its label.
    /// </summary>
    public static readonly Blueprint<ExpeditionMissionInformationSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Information Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = BattleHudParts.Column(rect, "Column", 18f, TextAnchor.UpperCenter, r => r.Stretch(32f, 24f, 32f, 24f));
        Label title = BattleHudParts.Text(column.RectTransform, "Title Text", BattleHudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(title.SceneObject, new Vector2(RowWidth, 56f));
        Label description = BattleHudParts.Text(column.RectTransform, "Description Text", BattleHudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(description.SceneObject, new Vector2(RowWidth, 40f));
        HorizontalLayoutGroup squadRow = BattleHudParts.Row(column.RectTransform, "Squad Row", 8f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(squadRow.SceneObject, new Vector2(RowWidth, RosterSelectCarrierIconComponent.Size.Y));
        HorizontalLayoutGroup squadButtons = BattleHudParts.Row(column.RectTransform, "Squad Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(squadButtons.SceneObject, new Vector2(RowWidth, 72f));
        FlexibleUIButton loadouts = FlexibleUIButton.Build(new SceneObject("Loadouts Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        FlexibleUIButton squadSelect = FlexibleUIButton.Build(new SceneObject("Squad Select Button", squadButtons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
        HorizontalLayoutGroup row = BattleHudParts.Row(column.RectTransform, "Loadout Buttons", 16f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(row.SceneObject, new Vector2(RowWidth, 72f));
        MissionInfoPredictionComponent prediction = MissionInfoPredictionComponent.Blueprint.Instantiate(column.SceneObject);
        // A copy made while another blueprint is being built starts inactive.
        prediction.SceneObject.SetActive(true);
        HorizontalLayoutGroup container = BattleHudParts.Row(column.RectTransform, "Button Container", 24f, TextAnchor.MiddleCenter, _ => { });
        BattleHudParts.Fixed(container.SceneObject, new Vector2(RowWidth, 80f));
        (FlexibleUIButton auto, SceneObject autoCost, Label autoCostText) = CostButton(container.RectTransform, "Auto Complete Button", ButtonSkinType.Secondary);
        (FlexibleUIButton start, SceneObject startCost, Label startCostText) = CostButton(container.RectTransform, "Start Button", ButtonSkinType.Action);

        ExpeditionMissionInformationSubPanel body = root.AddComponent<ExpeditionMissionInformationSubPanel>();
        body.titleText = title;
        body.descriptionText = description;
        body.squadRowTransform = squadRow.RectTransform;
        body.rosterIconBlueprint = RosterSelectCarrierIconComponent.Blueprint;
        body.loadoutButtonTransform = row.RectTransform;
        body.loadoutsButton = loadouts;
        body.squadSelectButton = squadSelect;
        body.loadoutButtonBlueprint = CarrierBattleLoadoutButton.Blueprint;
        body.predictionComponent = prediction;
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
        BattleHudParts.Fixed(costs.SceneObject, new Vector2(72f, 40f));
        Label cost = BattleHudParts.Text(costs, "Button Costs", BattleHudParts.Theme.TextSizes.Button, TextAnchor.MiddleLeft, r => r.Stretch());
        return (button, costs.SceneObject, cost);
    }
}
