using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>The action panel of a tile picked on the home realm's map; the actions it offers belong to that view.</summary>
public sealed class WorldMapActionsPanel : Component, IBaseActionsPanel
{
    public const string NodeName = "World Map Actions Panel";

    public static readonly Blueprint<WorldMapActionsPanel> Blueprint = ActionsPanelBlueprints.Layer<WorldMapActionsPanel>(NodeName);

    public void Hide() => SceneObject.SetActive(false);
}
