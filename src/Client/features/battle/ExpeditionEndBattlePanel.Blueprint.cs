using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class ExpeditionEndBattlePanel
{
    public const float TitleWidth = 720f;
    public const float TitleHeight = 110f;
    public const float StarSide = 96f;
    public const float RewardAreaHeight = 200f;

    /// <summary>The backdrop's scale once the rewards area has opened.</summary>
    public const float ExpandedBackgroundScale = 1.8f;

    /// <summary>A dimmed screen with the title band, three stars under it, the rewards area and the two buttons at the bottom.</summary>
    public static readonly Zorvikar.Engine.Blueprints.Blueprint<ExpeditionEndBattlePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition End Battle Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        Image dim = root.AddComponent<Image>();
        dim.Color = HudParts.Theme.Palette.Backdrop;
        dim.RaycastTarget = false;

        // The backdrop is a share of the screen, not a fixed size: opened to its full scale it reaches every edge of a
        // screen of any shape (a fixed 1000 by 600 left a bright strip down each side of a wide one).
        const float share = 0.5f / ExpandedBackgroundScale;
        Image background = UiObjects.Create<Image>("Background", rect, i => i.RectTransform.Place(new Vector2(0.5f - share, 0.5f - share), new Vector2(0.5f + share, 0.5f + share), Vector2.Zero, Vector2.Zero));
        background.Color = HudParts.Theme.Palette.Backdrop;
        background.RaycastTarget = false;

        Image border = UiObjects.Create<Image>("Title Border", rect, i => i.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-TitleWidth / 2f, -240f), new Vector2(TitleWidth / 2f, -240f + TitleHeight)));
        border.RaycastTarget = false;
        Image band = UiObjects.Create<Image>("Band", border.RectTransform, i => i.RectTransform.Stretch(4f, 4f, 4f, 4f));
        band.Color = HudParts.Theme.Palette.Backdrop;
        band.RaycastTarget = false;
        Label title = HudParts.Text(border.RectTransform, "Title", HudParts.Theme.TextSizes.Title * 1.5f, TextAnchor.MiddleCenter, r => r.Stretch());

        // The banner grows in round its title: wrapped to the narrow banner, the word stood broken ("VICTOR" over "Y").
        title.WordWrap = false;
        title.SceneObject.AddComponent<RectMask2D>();

        RectTransform starRow = HudParts.Row(rect, "Stars", 24f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-200f, -380f), new Vector2(200f, -380f + StarSide))).RectTransform;
        var stars = new List<ExpeditionAnimatedStar>();
        for (int i = 0; i < 3; i++)
        {
            stars.Add(Star(starRow, i));
        }

        Label rewardsText = HudParts.Text(rect, "Rewards Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-440f, 20f), new Vector2(440f, 100f)));
        rewardsText.WordWrap = true;
        CanvasGroup divider = UiObjects.Create<CanvasGroup>("Rewards Divider", rect, g => g.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-300f, 12f), new Vector2(300f, 16f)));
        divider.SceneObject.AddComponent<Image>().Color = HudParts.Theme.Palette.Ink;

        RectTransform rewards = UiObjects.Create("Rewards Container", rect, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-400f, -RewardAreaHeight), new Vector2(400f, 0f)));
        VerticalLayoutGroup rewardsColumn = rewards.SceneObject.AddComponent<VerticalLayoutGroup>();
        rewardsColumn.ChildAlignment = TextAnchor.UpperCenter;
        // The row is sized by its own layout element, a whole tile high: left at a new node's size its mask cut the tiles.
        rewardsColumn.ChildControlWidth = rewardsColumn.ChildControlHeight = true;
        rewardsColumn.ChildForceExpandWidth = rewardsColumn.ChildForceExpandHeight = false;
        LayoutElement area = rewards.SceneObject.AddComponent<LayoutElement>();
        area.MinHeight = area.PreferredHeight = RewardAreaHeight;
        RewardPanelAnimatedContainer row = RewardPanelAnimatedContainer.Build(rewards, named: true);

        CanvasGroup buttons = UiObjects.Create<CanvasGroup>("Buttons", rect, g => g.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-420f, 60f), new Vector2(420f, 160f)));
        HorizontalLayoutGroup buttonRow = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        buttonRow.Spacing = 40f;
        buttonRow.ChildAlignment = TextAnchor.MiddleCenter;
        buttonRow.ChildControlWidth = buttonRow.ChildControlHeight = true;
        buttonRow.ChildForceExpandWidth = buttonRow.ChildForceExpandHeight = false;
        FlexibleUIButton replay = FlexibleUIButton.Build(new SceneObject("Replay Button", buttons.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, HudParts.Theme);
        replay.extraText = HudParts.Text(replay.Transform, "Extra Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.WithSize(160f, 48f));
        // The word before its cost, "Replay 5", as the mission's own "Start 5" reads.
        replay.extraText.Transform.SiblingIndex = replay.labelText!.Transform.SiblingIndex;
        FlexibleUIButton proceed = FlexibleUIButton.Build(new SceneObject("Continue Button", buttons.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, HudParts.Theme);
        proceed.SetText(Zorvikar.Client.Core.Language.LanguageContext.GetScriptText("continue_button_text", "Continue"));

        ExpeditionEndBattlePanel panel = root.AddComponent<ExpeditionEndBattlePanel>();
        panel.canvasGroup = group;
        panel.titleTransform = border.RectTransform;
        panel.titleText = title;
        panel.titleBorder = border;
        panel.buttonsCanvasGroup = buttons;
        panel.replayButton = replay;
        panel.continueButton = proceed;
        panel.backgroundTransform = background.RectTransform;
        panel.starsContainer = starRow;
        panel.stars = stars;
        panel.rewardsText = rewardsText;
        panel.rewardsContainer = rewards;
        panel.rewardsDivider = divider;
        panel.rewardsRowContainer = row;
        panel.rewardsLayoutElement = area;
        root.SetActive(false);
        return panel;
    });

    private static ExpeditionAnimatedStar Star(RectTransform parent, int index)
    {
        RectTransform slot = UiObjects.Create($"Star {index}", parent, r => r.WithSize(StarSide, StarSide));
        HudParts.Fixed(slot.SceneObject, new Vector2(StarSide, StarSide));
        ExpeditionAnimatedStar star = slot.SceneObject.AddComponent<ExpeditionAnimatedStar>();
        Shape(slot, "Empty", HudParts.Theme.Palette.Ink with { A = 0.25f });
        star.glowCanvasGroup = Shape(slot, "Glow", HudParts.Theme.Palette.Attention with { A = 0.5f }).SceneObject.AddComponent<CanvasGroup>();
        Image filled = Shape(slot, "Star", HudParts.Theme.Palette.Attention);
        star.starCanvasGroup = filled.SceneObject.AddComponent<CanvasGroup>();
        star.image = filled;
        return star;
    }

    // A star filling the star's slot, in the colour of its part (the empty place, the glow, the star won), that lets
    // clicks through.
    private static Image Shape(RectTransform slot, string name, Color colour)
    {
        Image shape = UiObjects.Create<Image>(name, slot, i => i.RectTransform.Stretch());
        shape.Color = colour;
        shape.RaycastTarget = false;
        MarkSprites.ShowStar(shape, shape);
        return shape;
    }
}
