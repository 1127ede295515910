/*
 * Builds the object tree an emoji tab lives on, sized by the three constants. Build puts the
 * layout size, face image, tab component and button on the root, adds the icon as a child and
 * wires them into the tab's public fields, which the other half of the class reads. The tab comes
 * out unselected with its icon hidden until Init gives it a category.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

public partial class EmojiTab
{
    public const float Width = 52f;
    public const float Height = 44f;
    public const float IconSize = 34f;

    /// <summary>A tab: its face, which the state tints, with the category's icon in the middle; the whole tab is its button.</summary>
    public static readonly Blueprint<EmojiTab> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emoji Tab", Build, size: new Vector2(Width, Height));

    private static EmojiTab Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(new Vector2(Width, Height));
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = Width;
        size.MinHeight = size.PreferredHeight = Height;
        Image face = root.AddComponent<Image>();
        EmojiTab tab = root.AddComponent<EmojiTab>();
        tab.face = face;
        // Awake hooks the click through this field and skips a null one, so it must be set before
        // Awake runs.
        tab.button = root.AddComponent<Button>();
        tab.button.TargetGraphic = face;
        tab.icon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(IconSize, IconSize), Vector2.Zero));
        tab.icon.RaycastTarget = false;
        tab.icon.Enabled = false;
        // The state already has this value; the call is made to tint the face, so it must follow
        // the assignment of the face.
        tab.SetTabState(TabState.EnabledUnselected);
        return tab;
    }
}
