using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>The tile action panels' templates: each an empty layer filling the HUD, built inactive, that its panel fills.</summary>
public static class ActionsPanelBlueprints
{
    public static Blueprint<T> Layer<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform().Stretch();
            return root.AddComponent<T>();
        });

    // A zero-sized rectangle anchored at the middle of its parent, where the layer's pivot is, so its anchored position
    // is a point of the parent's space.
    public static RectTransform Point(string name, RectTransform parent) =>
        UiObjects.Create(name, parent, rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.SizeDelta = System.Numerics.Vector2.Zero;
        });
}
