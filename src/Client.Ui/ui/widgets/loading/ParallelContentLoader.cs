using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>Runs a data loader and a panel's loader side by side, with the popup placeholder for a popup.</summary>
public class ParallelContentLoader : AbstractParallelContentLoader
{
    private readonly bool popupPanel;

    public ParallelContentLoader(bool popupPanel, params IContentLoader[] loaders)
        : base(loaders)
    {
        this.popupPanel = popupPanel;
    }

    public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) => ContentLoadingPanel.Instantiate(
        popupPanel ? GlobalWindowFactory.Instance.contentLoadingPanelPopupBlueprint : GlobalWindowFactory.Instance.contentLoadingPanelBlueprint,
        panel);
}
