/*
 * Defines the blueprint of a stretched, left-aligned row and gives it the element blueprint that
 * the inherited SpawnComponents instantiates into it.
 */
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

/// <summary>The currency header of the main HUD: its elements in a row from the left.</summary>
public class HudCurrencyHeader : AbstractHudCurrencyHeader
{
    public const float Spacing = 8f;

    public static readonly Blueprint<HudCurrencyHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Currency Header", root =>
    {
        root.EnsureRectTransform().Stretch();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing;
        row.Padding = new RectOffset(16, 16, 8, 8);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Elements keep their preferred width of 228, so three of them take 16 + 3 * 228 + 2 * 8 +
        // 16 = 732.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        HudCurrencyHeader header = root.AddComponent<HudCurrencyHeader>();
        // Without this, SpawnComponents would empty the row and make nothing.
        header.hudCurrencyElementBlueprint = HudCurrencyElement.Blueprint;
        return header;
    }, startsActive: true);
}
