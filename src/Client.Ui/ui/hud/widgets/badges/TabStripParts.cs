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

/// <summary>A row of labelled tabs, each with a hidden badge at its top right corner.</summary>
public static class TabStripParts
{
    public static readonly Vector2 TabSize = new(180f, 56f);

    public static HUDNotification[] Build(SceneObject root, UiTheme theme, params string[] labels)
    {
        root.EnsureRectTransform().WithSize(new Vector2(TabSize.X * labels.Length + 8f * (labels.Length - 1), TabSize.Y));
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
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
                r.Centre(new Vector2(1f, 1f), new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-6f, -6f)));
            badges[i] = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(slot.SceneObject, BlueprintPlacement.Normalised2D);
            badges[i].SceneObject.SetActive(false);
        }

        return badges;
    }
}
