using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>The action panel of a tile picked on another realm's region view; the actions it offers belong to that view.</summary>
public sealed class RegionViewActionsPanel : Component, IBaseActionsPanel
{
    public const string NodeName = "Region View Actions Panel";

    public static readonly Blueprint<RegionViewActionsPanel> Blueprint = ActionsPanelBlueprints.Layer<RegionViewActionsPanel>(NodeName);

    public void Hide() => SceneObject.SetActive(false);
}
