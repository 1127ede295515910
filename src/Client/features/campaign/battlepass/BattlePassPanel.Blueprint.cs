/*
 * Builds the battle pass window's widget tree in code and hands back the panel with its widget
 * references filled in. From top to bottom stand the title, the time left, a progress row with
 * icons and buttons, the no-pass notice and the scrolling tier list. Texts here are placeholders
 * or fixed captions; the Init overloads and their helpers fill in the live values. Only the scroll
 * listener is attached here, while the buttons get their click handlers in the panel's Awake.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

public partial class BattlePassPanel
{
    public static readonly Blueprint<BattlePassPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        BattlePassPanel panel = root.AddComponent<BattlePassPanel>();
        panel.battlePassTitleText = WindowParts.Title(rect, "---");
        panel.timeRemainingText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);

        RectTransform progress = WindowParts.Row("Progress", rect, 12f);
        panel.currentTierText = WindowParts.Text("Current Tier", progress, "1", theme.TitleStyle(), TextAnchor.MiddleCenter);
        panel.pointsImage = Icon(progress, "Points Icon");
        // The image is kept for its sprite, which arrives later, and its scene object for
        // ShowProgress, which switches the whole icon on and off.
        panel.pointsIcon = panel.pointsImage.SceneObject;
        panel.toLevelText = WindowParts.Text("To Level", progress, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.pointsText = WindowParts.Text("Points", progress, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.completeImage = Icon(progress, "Complete Icon");
        panel.completeIcon = panel.completeImage.SceneObject;
        // The caption is looked up once, at build time; afterwards the panel changes only whether
        // it is visible.
        panel.completeText = WindowParts.Text("Complete", progress, LanguageContext.GetScriptText(CompleteKey, "Complete")!, theme.OptionStyle(), TextAnchor.MiddleLeft);
        panel.addPointsButton = Button(progress, "Buy Tiers Button", BuyTiersKey, "Buy tiers", ButtonSkinType.Primary, theme);
        panel.missionsButton = Button(progress, "Missions Button", ViewTrialsKey, "Daily trials", ButtonSkinType.Secondary, theme);
        panel.buyBattlepassPremiumButton = Button(progress, "Premium Button", BuyPremiumKey, "Get premium", ButtonSkinType.Positive, theme);

        panel.noPassText = WindowParts.Message(rect, LanguageContext.GetScriptText(NoPassKey, "No battle pass is running.")!, TextAnchor.MiddleCenter, 80f);
        // The notice's own object serves as the no-pass view, so Init() shows it and Init(long)
        // hides it without touching its text.
        panel.NoBattlepassPanel = panel.noPassText.SceneObject;
        ScrollRect scroll = StockWidgets.ScrollView(rect, BattlePassTierComponent.RowHeight, "Tiers", theme.Palette.Frame with { A = 0.6f });
        // The list takes the height the fixed parts of the column leave over.
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = stack.ChildForceExpandHeight = false;
        // The content grows with its rows' preferred heights, which gives the scroll view its
        // range; the rows themselves are added later by UpdateTiers.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.OnValueChanged.AddListener(panel.OnScrollMoved);
        panel.tierScroll = scroll;
        panel.tierList = content;
        return panel;
    });

    // A picture of the points, or of the pass completed, beside the tier: the first drafts stood a "*" and a "+" there.
    private const float IconSide = 32f;

    private static Image Icon(RectTransform parent, string name)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Stays undrawn until Show gives it a sprite; a load that brings none leaves it hidden.
        icon.Enabled = false;
        LayoutElement size = icon.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = IconSide;
        return icon;
    }

    /// <summary>
    /// Makes a small button captioned from the script text under the key, with the given fallback;
    /// the caller must keep the result, since Awake attaches the click through the panel's
    /// property.
    /// </summary>
    private static FlexibleUIButton Button(RectTransform parent, string name, string key, string fallback, ButtonSkinType skin, UiTheme theme)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), skin, ButtonScaleType.Small, theme);
        button.SetText(LanguageContext.GetScriptText(key, fallback));
        return button;
    }
}
