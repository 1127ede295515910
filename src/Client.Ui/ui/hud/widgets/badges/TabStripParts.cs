using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>
/// A row of labelled tabs, each with a hidden badge at its top right corner. The badge stands out over its tab's corner
/// as far as <see cref="BadgeReach"/>: the strip keeps that much room above the tabs and after the last, and between
/// two tabs, so that a badge never reaches over its neighbour nor past the strip, and a window laying the strip against
/// its edge keeps it inside; the tabs keep their full width, so no title wraps for the badge.
/// </summary>
public static class TabStripParts
{
    public static readonly Vector2 TabSize = new(180f, 56f);

    // The badge's centre stands this far inside its tab's corner.
    private const float BadgeInset = 6f;

    /// <summary>How far a badge stands out past its tab's right and top edges.</summary>
    public const float BadgeReach = (HudButtonBlueprints.BadgeSize / 2f) - BadgeInset;

    // The gap between two tabs: the badge's reach and the gap the tabs would have without badges.
    private const float Spacing = BadgeReach + 8f;

    public static HUDNotification[] Build(SceneObject root, UiTheme theme, params string[] labels)
    {
        root.EnsureRectTransform().WithSize(new Vector2((TabSize.X * labels.Length) + (Spacing * (labels.Length - 1)) + BadgeReach, TabSize.Y + BadgeReach));
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(0, (int)BadgeReach, (int)BadgeReach, 0);
        row.ChildAlignment = TextAnchor.LowerLeft;
        row.Spacing = Spacing;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var badges = new HUDNotification[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            RectTransform tab = UiObjects.Create(labels[i] + " Tab", root.Transform, made =>
            {
                LayoutElement size = made.SceneObject.AddComponent<LayoutElement>();
                size.PreferredWidth = TabSize.X;
                size.PreferredHeight = TabSize.Y;
            });
            Image face = tab.SceneObject.AddComponent<Image>();
            face.Color = theme.Palette.Frame;
            Label label = UiObjects.Create<Label>("Label", tab, made => made.RectTransform.Stretch(6f, 6f, 6f, 6f));
            theme.OptionStyle().ApplyTo(label);
            label.Alignment = TextAnchor.MiddleCenter;
            label.RaycastTarget = false;
            label.Text = labels[i];
            RectTransform slot = UiObjects.Create("Badge Slot", tab, r =>
                r.Centre(new Vector2(1f, 1f), new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-BadgeInset, -BadgeInset)));
            badges[i] = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(slot.SceneObject, BlueprintPlacement.Normalised2D);
            badges[i].SceneObject.SetActive(false);
        }

        return badges;
    }
}
