using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>
/// The action panel of a tile picked on another realm's region view. It offers no actions: a selection there only
/// hides what the last one showed.
/// </summary>
public sealed class RegionViewActionsPanel : WorldMapBaseActionsPanel
{
    public const string NodeName = "Region View Actions Panel";

    public static readonly Blueprint<RegionViewActionsPanel> Blueprint = ActionsPanelBlueprints.Layer<RegionViewActionsPanel>(NodeName);

    protected override void OnTileSelectionChanged()
    {
    }

    protected override void OnMarchSelectionChanged()
    {
    }

    protected override void OnBrakkaSelectionChanged()
    {
    }
}
