using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The rows of the objectives pages, one look for all: the title and progress on the left (a trial row adds its bar),
/// the reward items, the claimed mark and the action button on the right.
/// </summary>
public static class ObjectiveRows
{
    public const float RowHeight = 96f;
    public const float ButtonWidth = 150f;
    public const float ClaimedSide = 40f;

    public static readonly Blueprint<ObjectiveComponent> ObjectiveRowBlueprint = Blueprint.Create("Objective Row", root => Build<ObjectiveComponent>(root, UiTheme.Default));

    public static readonly Blueprint<TrialComponent> TrialRowBlueprint = Blueprint.Create("Trial Row", root =>
    {
        TrialComponent row = Build<TrialComponent>(root, UiTheme.Default);
        RectTransform texts = (RectTransform)row.labelText!.Transform.Parent!;
        RectTransform bar = UiObjects.Create("Progress", texts);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = 18f;
        row.progressSlider = StockWidgets.Slider(bar, "Progress Slider");
        row.progressSlider.RectTransform.Stretch();
        row.progressSlider.Interactable = false;
        row.progressContainer = bar.SceneObject;
        return row;
    });

    /// <summary>The row's parts on a row component of kind <typeparamref name="T"/>, its button bound once the row wakes.</summary>
    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : BaseObjectiveComponent, new()
    {
        RectTransform rect = ObjectivePages.FramedRow(root, new RectOffset(16, 16, 8, 8), 16f, RowHeight);

        RectTransform texts = WindowParts.Column("Texts", rect, 6f);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label label = WindowParts.Text("Label", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        RichLabel progress = UiObjects.Create<RichLabel>("Progress Quantity", texts);
        theme.BodyStyle().ApplyTo(progress);
        progress.Alignment = TextAnchor.MiddleLeft;
        progress.RaycastTarget = false;

        RectTransform rewards = WindowParts.Row("Rewards", rect, 6f, TextAnchor.MiddleRight);
        Image claimed = UiObjects.Create<Image>("Claimed Icon", rect);
        claimed.Color = theme.Palette.Success;
        LayoutElement claimedSize = claimed.SceneObject.AddComponent<LayoutElement>();
        claimedSize.MinWidth = claimedSize.PreferredWidth = claimedSize.MinHeight = claimedSize.PreferredHeight = ClaimedSide;
        claimed.Enabled = false;

        SceneObject buttonNode = UiObjects.Create("Action Button", rect).SceneObject;
        FlexibleUIButton button = FlexibleUIButton.Build(buttonNode, ButtonSkinType.Primary, ButtonScaleType.Normal, theme);
        LayoutElement buttonSize = buttonNode.AddComponent<LayoutElement>();
        buttonSize.MinWidth = buttonSize.PreferredWidth = ButtonWidth;

        T row = root.AddComponent<T>();
        // The picture goes on the mark without showing it: it comes after the row took its state, and only a claimed
        // row shows its tick (loading onto the image would show the tick on every row).
        SpriteResourceUtils.LoadCommonIconSprite(row, CommonIconType.IconTick, result =>
        {
            if (!claimed.IsDestroyed)
            {
                claimed.Sprite = result.Asset;
            }
        }, null);
        row.labelText = label;
        row.progressQuantity = progress;
        row.rewardsTransform = rewards;
        row.rewardComponent = TooltipPanel.RewardBlueprint;
        row.claimedIcon = claimed;
        row.button = button;
        return row;
    }
}
