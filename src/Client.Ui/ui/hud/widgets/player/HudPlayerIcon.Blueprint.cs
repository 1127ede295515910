/*
 * Assembles the player icon widget in code. Build lays a fixed portrait square and a flexible
 * details column side by side on the root, then adds the HudPlayerIcon component and hands it the
 * widgets it will update. The component's own methods later fill in the portrait, level, bar and
 * badge, and attach the click handlers, so nothing here reads player data.
 */
using System.Numerics;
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

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudPlayerIcon
{
    /// <summary>
    /// Blueprint's initialiser reads this size, and static fields initialise from top to bottom, so
    /// it has to be declared first.
    /// </summary>
    public static readonly Vector2 IconSize = new(260f, 96f);
    public const float PortraitSize = 84f;

    /// <summary>The portrait with its skill-point badge, then a column of the hero's level, the experience bar and the leaderboards button.</summary>
    public static readonly Blueprint<HudPlayerIcon> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Player Icon", root => Build(root, UiTheme.Default), startsActive: true, size: IconSize);

    public static HudPlayerIcon Build(SceneObject root, UiTheme theme)
    {
        Button button = PlayerWidgetParts.Face(root, IconSize, theme, column: false);
        RectTransform portraitSlot = PlayerWidgetParts.Square("Portrait Slot", root.Transform, PortraitSize);
        RectTransform portraitRect = UiObjects.Create("Portrait", portraitSlot, made => made.Stretch());
        PlayerIcon portrait = PlayerIcon.Build(portraitRect.SceneObject);
        // Relies on PlayerIcon.Build having assigned the frame; a null here would throw and stop
        // the whole build.
        portrait.playerIconFrame!.Color = theme.Palette.Neutral;
        RectTransform badgeSlot = UiObjects.Create("Badge Slot", portraitSlot, r =>
            r.Centre(new Vector2(1f, 1f), new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-20f, -20f)));
        HUDNotification badge = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(badgeSlot.SceneObject, BlueprintPlacement.Normalised2D);
        // Hidden until UpdateSkillPoints counts at least one unspent point, so a badge without a
        // number does not show.
        badge.SceneObject.SetActive(false);

        RectTransform column = UiObjects.Create("Details", root.Transform, made =>
        {
            VerticalLayoutGroup stack = made.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = 6f;
            stack.ChildAlignment = TextAnchor.MiddleLeft;
            stack.ChildControlWidth = stack.ChildControlHeight = true;
            stack.ChildForceExpandWidth = true;
            // Rows keep their own heights instead of sharing out the spare space, while the width
            // setting above stretches them across the column.
            stack.ChildForceExpandHeight = false;
            // Lets the column take the width that the portrait leaves free in the row.
            made.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        });
        Label level = PlayerWidgetParts.Text("Level", column, theme);
        Slider xp = PlayerWidgetParts.Bar("Experience Bar", column, theme.Palette.Accent);
        // UpdateXP writes a fraction, not raw experience: if the level starts at 100 and the next
        // at 300, a hero with 150 gives (150 - 100) / (300 - 100) = 0.25, a quarter of the bar.
        xp.MaxValue = 1f;
        Button leaderboards = UiObjects.Create<Button>("Leaderboards Button", column, made =>
        {
            // The stack controls heights without expanding them, so the button has to state the
            // height it wants.
            made.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 28f;
        });
        Image face = leaderboards.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Neutral;
        leaderboards.TargetGraphic = face;
        Label ranks = PlayerWidgetParts.Text("Label", leaderboards.Transform, theme, TextAnchor.MiddleCenter);
        ranks.RectTransform.Stretch();
        ranks.Text = LanguageContext.GetScriptText("hud_ranks_button", "Ranks");

        HudPlayerIcon made = root.AddComponent<HudPlayerIcon>();
        made.button = button;
        made.playerIcon = portrait;
        made.levelText = level;
        made.xpBar = xp;
        made.leaderboardsButton = leaderboards;
        made.skillsNotification = badge;
        return made;
    }
}
