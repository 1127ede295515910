using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class ExpeditionMissionSelectPopup
{
    public static readonly Vector2 Size = new(760f, 330f + RewardsClearance);
    public const float ViewAllSide = TooltipPanel.RewardSide;
    public const float ViewAllSpacing = 8f;

    /// <summary>
    /// Room kept between the rewards and the action button beyond the column's spacing: the frame the first-time guide
    /// draws round the button stood on the rewards' tiles.
    /// </summary>
    public const float RewardsClearance = 16f;

    /// <summary>
    /// A card at the foot of the map: the title between the steps back and forward, the day's runs, the row of featured
    /// rewards ending in the slot that leads to every chance, and the action button carrying its cost after its label.
    /// </summary>
    public static readonly Blueprint<ExpeditionMissionSelectPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Mission Select Popup", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 0f), Size, new Vector2(0f, (Size.Y / 2f) + 24f));
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour with { A = 0.95f };
        VerticalLayoutGroup column = HudParts.Column(rect, "Column", 12f, TextAnchor.UpperCenter, r => r.Stretch(24f, 20f, 24f, 20f));

        HorizontalLayoutGroup header = HudParts.Row(column.RectTransform, "Header", 16f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(header.SceneObject, new Vector2(Size.X - 48f, UiTheme.SmallSquareSize.Y));
        Button back = Step(header.RectTransform, "Back Button", "<");
        Label title = HudParts.Text(header.RectTransform, "Mission Title", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(title.SceneObject, new Vector2(Size.X - 48f - (2f * (UiTheme.SmallSquareSize.X + 16f)), UiTheme.SmallSquareSize.Y));
        Button forward = Step(header.RectTransform, "Forward Button", ">");

        RichLabel daily = HudParts.Text<RichLabel>(column.RectTransform, "Daily Count", HudParts.Theme.TextSizes.SmallButton, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(daily.SceneObject, new Vector2(Size.X - 48f, 36f));

        HorizontalLayoutGroup rewards = HudParts.Row(column.RectTransform, "Reward Transform", 12f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(rewards.SceneObject, new Vector2(Size.X - 48f, TooltipPanel.RewardSide + 8f));
        // The way to every chance stands beside the third reward, not over it: a shade and its "+" laid on the tile
        // hid the tile's words and amount.
        HorizontalLayoutGroup viewAll = HudParts.Row(rewards.RectTransform, "View All Rewards Component", ViewAllSpacing, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(viewAll.SceneObject, new Vector2(ViewAllSide + ViewAllSpacing + UiTheme.SmallSquareSize.X, ViewAllSide));
        ItemQuantityComponent third = TooltipPanel.RewardBlueprint.Instantiate(viewAll.SceneObject);
        third.SceneObject.SetActive(true);
        Button more = Step(viewAll.RectTransform, "View All Rewards Button", "+");
        HudParts.Fixed(more.SceneObject, UiTheme.SmallSquareSize);
        viewAll.SceneObject.SetActive(false);

        RectTransform clearance = UiObjects.Create("Rewards Clearance", column.RectTransform);
        HudParts.Fixed(clearance.SceneObject, new Vector2(Size.X - 48f, RewardsClearance - column.Spacing));
        (FlexibleUIButton action, SceneObject costs, Label cost) = ExpeditionMissionInformationSubPanel.CostButton(column.RectTransform, "Mission Button", ButtonSkinType.Action);

        ExpeditionMissionSelectPopup popup = root.AddComponent<ExpeditionMissionSelectPopup>();
        popup.missionTitle = title;
        popup.backButton = back;
        popup.forwardButton = forward;
        popup.dailyCount = daily;
        popup.missionButton = action;
        popup.costsLabel = costs;
        popup.buttonCosts = cost;
        popup.currencyIcon = action.icon;
        popup.rewardComponentBlueprintReference = TooltipPanel.RewardBlueprint;
        popup.rewardTransform = rewards.RectTransform;
        popup.viewAllRewardsComponent = viewAll.SceneObject;
        popup.viewAllRewardsGraphic = third;
        popup.viewAllRewardsButton = more;
        return popup;
    });

    private static Button Step(RectTransform parent, string name, string glyph)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, UiTheme.Default);
        button.SceneObject.EnsureRectTransform().WithSize(UiTheme.SmallSquareSize);
        button.labelText!.Text = glyph;
        return button.SceneObject.GetComponent<Button>()!;
    }
}
