using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>The spoils window's loader: the cache experience and the window's own assets, side by side.</summary>
public sealed class AllianceSpoilsLoader : AbstractParallelContentLoader
{
    public AllianceSpoilsLoader(AllianceSpoilsPanel panel)
        : base([new AllianceSpoilXpLoader(panel), new PanelContentLoader(panel)])
    {
    }

    public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);
}
