using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Rewards;

public partial class RewardPanel
{
    /// <summary>The content key the window factory makes the reward window's panel from.</summary>
    public const string ContentKey = "RewardPanel";

    public const float IconSide = 160f;

    /// <summary>The icon over the title, the row of tiles, and the continue button at the bottom.</summary>
    public static readonly Blueprint<RewardPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(48, 48, 24, 32);
        column.Spacing = 20f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        RewardPanel panel = root.AddComponent<RewardPanel>();
        panel.iconImage = UiObjects.Create<Image>("Icon", rect);
        panel.iconImage.RaycastTarget = false;

        // Shown once its picture has loaded onto it: a bare image would draw a white square.
        panel.iconImage.Enabled = false;
        LayoutElement iconSize = panel.iconImage.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = IconSide;
        panel.titleText = WindowParts.Title(rect, string.Empty);
        panel.rewardPanelAnimatedContainer = RewardPanelAnimatedContainer.Build(rect);
        panel.dismissButton = WindowParts.Button(rect, LanguageContext.GetScriptText(continueButtonTranslation, "Continue"), ButtonSkinType.Primary, name: "Continue Button");
        return panel;
    });
}
