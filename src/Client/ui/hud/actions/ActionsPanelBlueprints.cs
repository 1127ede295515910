using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>The tile action panels' templates: each an empty layer filling the HUD, built inactive, that its panel fills.</summary>
internal static class ActionsPanelBlueprints
{
    public static Blueprint<T> Layer<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform().Stretch();
            return root.AddComponent<T>();
        });
}
