/*
 * Builds the grid cell as a single object whose image is both the picture and the button's target
 * graphic. The generic Build lets the emote cell reuse the same layout with its own component
 * type.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

public partial class PCEmojiElement
{
    /// <summary>A grid cell: the sprite filling a clear button.</summary>
    public static readonly Blueprint<PCEmojiElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emoji Element", root => Build<PCEmojiElement>(root));

    protected static T Build<T>(SceneObject root)
        where T : PCEmojiElement, new()
    {
        root.EnsureRectTransform();
        Image icon = root.AddComponent<Image>();
        icon.PreserveAspect = true;
        T made = root.AddComponent<T>();
        PCEmojiElement cell = made;
        cell.icon = icon;
        // Must be set before Awake, which attaches the click listener through it.
        cell.button = root.AddComponent<Button>();
        cell.button.TargetGraphic = icon;
        return made;
    }
}
