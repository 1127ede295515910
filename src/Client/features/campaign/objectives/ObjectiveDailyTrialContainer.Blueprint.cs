/*
 * Builds the UI trees for the daily trial page and for a single reward chest, and wires their
 * parts into the components that drive them. The page is a column with a fixed-height header from
 * BuildHeader above a scrolling list. Rows and chests are handed over as blueprints rather than
 * built here, so both the list and the chest row start empty. The page component's Init, in the
 * other half of the partial class, later instantiates rows under trialsTransform and passes the
 * claim-counting trials to the header. Each component is given references to its parts, so nothing
 * has to search the tree by name.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

public partial class ObjectiveDailyTrialContainer
{
    /// <summary>
    /// Script text keys for the header's fixed captions. Each lookup passes an English fallback
    /// beside the key, so a change of key or wording has to be made where BuildHeader calls
    /// GetScriptText too.
    /// </summary>
    public const string dailyTrialsClaimedText = "daily_trials_claimed_text";
    public const string dailyResetText = "daily_reset_text";
    public const string battlePassButtonText = "battle_pass_button_text";
    public const string battlePassTierText = "battle_pass_tier_text";
    /// <summary>
    /// Covers the header's padding, gaps and five rows: 10 + 10 padding and four gaps of 8 take 52,
    /// leaving 228 for the rows. Adding a row or enlarging one has to fit in that, or this value
    /// must grow.
    /// </summary>
    public const float HeaderHeight = 280f;
    public const float ChestSide = 56f;

    /// <summary>The header over the list of trial rows.</summary>
    public static readonly Blueprint<ObjectiveDailyTrialContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Objective Daily Trial Container", root =>
    {
        RectTransform rect = ObjectivePages.Column(root);
        ObjectiveDailyTrialContainer list = root.AddComponent<ObjectiveDailyTrialContainer>();
        list.header = BuildHeader(UiObjects.Create("Daily Trial Header", rect).SceneObject, UiTheme.Default);
        // Kept as a blueprint because the number of rows depends on the player's trials. Init
        // stops after filling the header when this or trialsTransform is null.
        list.trialComponent = ObjectiveRows.TrialRowBlueprint;
        list.trialsTransform = ObjectivePages.List(rect, "Trials");
        return list;
    });

    /// <summary>One chest: its crate over its dot and target, the glow behind the crate.</summary>
    public static readonly Blueprint<DailyTrialChestComponent> ChestBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Daily Trial Chest", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 2f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        Image hit = root.AddComponent<Image>();
        // Fully transparent, so it draws nothing visible, yet it gives the button a graphic
        // covering the whole chest. The other graphics turn RaycastTarget off, which leaves this
        // one to receive the pointer over crate, dot and label alike.
        hit.Color = new Color(0f, 0f, 0f, 0f);
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = hit;

        RectTransform crate = UiObjects.Create("Crate", rect);
        LayoutElement crateSize = crate.SceneObject.AddComponent<LayoutElement>();
        // The crate holds only stretched children and has no layout group, so it reports no size
        // of its own. Without these values the column, which controls child sizes and does not
        // expand them, would collapse it.
        crateSize.MinWidth = crateSize.PreferredWidth = crateSize.MinHeight = crateSize.PreferredHeight = ChestSide;
        // Must be created before the icon: later siblings draw on top, so swapping the two would
        // put the glow over the crate.
        Image glow = UiObjects.Create<Image>("Claimable Glow", crate, image => image.RectTransform.Stretch(-6f, -6f, -6f, -6f));
        glow.Color = theme.Palette.Attention;
        glow.RaycastTarget = false;
        Image icon = UiObjects.Create<Image>("Chest Icon", crate, image => image.RectTransform.Stretch());
        icon.RaycastTarget = false;

        Image dot = UiObjects.Create<Image>("Progress Dot", rect);
        dot.RaycastTarget = false;
        LayoutElement dotSize = dot.SceneObject.AddComponent<LayoutElement>();
        dotSize.MinWidth = dotSize.PreferredWidth = dotSize.MinHeight = dotSize.PreferredHeight = 16f;
        Label label = WindowParts.Text("Chest Label", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);
        label.RaycastTarget = false;

        DailyTrialChestComponent chest = root.AddComponent<DailyTrialChestComponent>();
        chest.button = button;
        chest.chestIcon = icon;
        chest.claimableGlow = glow;
        // The container list holds the same object that carries claimableGlow, so switching the
        // container off hides that image as well.
        chest.glowContainer = [glow.SceneObject];
        chest.progressDot = dot;
        chest.chestLabel = label;
        return chest;
    });

    /// <summary>
    /// Adds five rows top to bottom (claimed count, reset timer, progress bar, chests, battle
    /// pass), then the header component that refers to them. Creation order is display order, both
    /// between rows and within each one. Values that change are kept in locals and assigned at the
    /// end; captions are set once here and no reference to them is kept.
    /// </summary>
    private static DailyTrialHeaderComponent BuildHeader(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<Image>().Color = theme.Palette.Frame;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 10, 10);
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred height are equal, so the header keeps its height while the list
        // below, which has flexible height, takes up the rest of the page.
        size.MinHeight = size.PreferredHeight = HeaderHeight;

        RectTransform top = WindowParts.Row("Top", rect, 12f, TextAnchor.MiddleLeft);
        WindowParts.Text("Claimed Caption", top, LanguageContext.GetScriptText(dailyTrialsClaimedText, "Daily trials claimed")!, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Label claimed = WindowParts.Text("Dailies Complete Quantity", top, "0", theme.OptionStyle(), TextAnchor.MiddleLeft);
        RectTransform reset = WindowParts.Row("Reset", rect, 12f, TextAnchor.MiddleRight);
        WindowParts.Text("Reset Caption", reset, LanguageContext.GetScriptText(dailyResetText, "Resets in")!, theme.BodyStyle(), TextAnchor.MiddleRight);
        Label timer = WindowParts.Text("Daily Reset Timer", reset, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);

        RectTransform bar = WindowParts.Row("Bar", rect, 8f, TextAnchor.MiddleLeft);
        Image firstDot = UiObjects.Create<Image>("Slider First Dot", bar);
        LayoutElement firstDotSize = firstDot.SceneObject.AddComponent<LayoutElement>();
        firstDotSize.MinWidth = firstDotSize.PreferredWidth = firstDotSize.MinHeight = firstDotSize.PreferredHeight = 16f;
        Slider slider = StockWidgets.Slider(bar, "Progress Slider");
        // The slider only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinHeight = sliderSize.PreferredHeight = 24f;
        // The dot before it is fixed at 16 wide, so the slider takes the width left in the row
        // after the dot and the spacing.
        sliderSize.FlexibleWidth = 1f;

        // Left empty here; it becomes chestsTransform, the parent for chests made from
        // ChestBlueprint.
        RectTransform chests = WindowParts.Row("Chests", rect, 24f, TextAnchor.MiddleCenter);

        RectTransform pass = WindowParts.Row("Battle Pass", rect, 12f, TextAnchor.MiddleLeft);
        Label passName = WindowParts.Text("Battle Pass Name", pass, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The number alone after the pass's name read as part of it: it is captioned as the tier it is.
        WindowParts.Text("Battle Pass Tier Caption", pass, LanguageContext.GetScriptText(battlePassTierText, "Tier")!, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Label passLevel = WindowParts.Text("Battle Pass Level", pass, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        Button passButton = WindowParts.Button(pass, LanguageContext.GetScriptText(battlePassButtonText, "Battle pass")!, ButtonSkinType.Primary, ButtonScaleType.Small, "Battle Pass Button");
        HUDNotification badge = HudButtonBlueprints.Badge.Instantiate(pass.SceneObject);

        // In the row the badge is laid out rather than stretched over a slot: its dot is as tall as a badge, so that its count shows.
        badge.blipLayout!.MinHeight = badge.blipLayout.PreferredHeight = HudButtonBlueprints.BadgeSize;
        // Starts hidden, so no badge shows until something activates it through
        // unclaimedRewardsNotification.
        badge.SceneObject.SetActive(false);

        DailyTrialHeaderComponent header = root.AddComponent<DailyTrialHeaderComponent>();
        header.dailiesCompleteQuantity = claimed;
        header.dailyResetTimer = timer;
        header.battlePassContainer = pass.SceneObject;
        header.battlepassName = passName;
        header.battlepassLevel = passLevel;
        header.battlePassButton = passButton;
        header.unclaimedRewardsNotification = badge;
        header.sliderFirstDot = firstDot;
        // ChestBlueprint is a static field initialised after Blueprint, in textual order, so this
        // read relies on the builder running once both fields are set.
        header.dailyTrialChestComponent = ChestBlueprint;
        header.chestsTransform = chests;
        header.progressSlider = slider;
        return header;
    }
}
