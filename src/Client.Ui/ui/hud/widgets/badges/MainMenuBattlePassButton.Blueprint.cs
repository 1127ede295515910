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

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

public partial class MainMenuBattlePassButton
{
    public static readonly Vector2 EntrySize = new(420f, 120f);
    public const float ArtSize = 96f;
    public const float TierBoxSize = 40f;
    public const string tierCaptionText = "battle_pass_tier_text";

    /// <summary>
    /// The entry's face is its button; over it lie the pass panel (art, then title, tier and time left in a column, and
    /// the rewards badge in the corner) and the panel shown while no pass runs.
    /// </summary>
    public static readonly Blueprint<MainMenuBattlePassButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Main Menu Battle Pass", root => Build(root, UiTheme.Default), startsActive: true, size: EntrySize);

    public static MainMenuBattlePassButton Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(EntrySize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = EntrySize.X;
        size.PreferredHeight = EntrySize.Y;

        RectTransform passPanel = UiObjects.Create("Battle Pass Panel", rect, panel => panel.Stretch());
        LeftRow(passPanel.SceneObject).Padding = new RectOffset(12, 12, 12, 12);
        Image art = UiObjects.Create<Image>("Feature Art", passPanel, image =>
        {
            LayoutElement square = image.SceneObject.AddComponent<LayoutElement>();
            square.PreferredWidth = square.PreferredHeight = ArtSize;
        });
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        RectTransform column = UiObjects.Create("Details", passPanel, made =>
        {
            VerticalLayoutGroup stack = made.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = 4f;
            stack.ChildControlWidth = stack.ChildControlHeight = true;
            stack.ChildForceExpandWidth = true;
            stack.ChildForceExpandHeight = false;
            made.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        });
        Label title = Line("Title", column, theme.TitleStyle());

        // The tier the player stands on, captioned and in a box of its own as the pass's rows show it, beside the time
        // left: after the title a bare number read as a stray figure of the pass's name.
        RectTransform tierRow = UiObjects.Create("Tier And Time", column, made => LeftRow(made.SceneObject));
        Line("Tier Caption", tierRow, theme.OptionStyle()).Text = LanguageContext.GetScriptText(tierCaptionText, "Tier")!;
        Image tierBox = UiObjects.Create<Image>("Tier Box", tierRow, image =>
        {
            LayoutElement square = image.SceneObject.AddComponent<LayoutElement>();
            square.MinWidth = square.PreferredWidth = square.MinHeight = square.PreferredHeight = TierBoxSize;
        });
        tierBox.Color = theme.Palette.Accent with { A = 0.5f };
        tierBox.RaycastTarget = false;
        Label level = Line("Tier", tierBox.RectTransform, theme.OptionStyle());
        level.RectTransform.Stretch();
        level.Alignment = TextAnchor.MiddleCenter;
        Label time = Line("Time Remaining", tierRow, theme.OptionStyle());
        // Inside the card's corner: centred near the corner it stood past the card's edges, cut by a window's frame.
        const float badgeInset = HudButtonBlueprints.BadgeInset;
        RectTransform slot = UiObjects.Create("Badge Slot", passPanel, r =>
            r.Centre(new Vector2(1f, 1f), new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-badgeInset, -badgeInset)));
        slot.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        HUDNotification badge = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(slot.SceneObject, BlueprintPlacement.Normalised2D);
        badge.SceneObject.SetActive(false);

        Label none = UiObjects.Create<Label>("No Active Battle Pass Panel", rect, label => label.RectTransform.Stretch(12f, 12f, 12f, 12f));
        theme.OptionStyle().ApplyTo(none);
        none.Alignment = TextAnchor.MiddleCenter;
        none.RaycastTarget = false;
        none.Text = LanguageContext.GetScriptText("no_battle_pass_text", "No battle pass");
        none.SceneObject.SetActive(false);

        MainMenuBattlePassButton made = root.AddComponent<MainMenuBattlePassButton>();
        made.button = button;
        made.battlePassPanel = passPanel.SceneObject;
        made.noActiveBattlePassPanel = none.SceneObject;
        made.titleText = title;
        made.levelText = level;
        made.timeRemainingText = time;
        made.featureArt = art;
        made.unclaimedRewardsNotification = badge;
        return made;
    }

    // Children side by side from the left, each at its own size.
    private static HorizontalLayoutGroup LeftRow(SceneObject node)
    {
        HorizontalLayoutGroup row = node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }

    private static Label Line(string name, Transform parent, LabelStyle style)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        style.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }
}
