/*
 * Builds the city panel's template as an inactive layer, stretched over its parent and named by
 * NodeName.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions;

public sealed partial class CityViewActionsPanel
{
    public const string NodeName = "City View Actions Panel";

    public static readonly Blueprint<CityViewActionsPanel> Blueprint = ActionsPanelBlueprints.Layer<CityViewActionsPanel>(NodeName);
}
