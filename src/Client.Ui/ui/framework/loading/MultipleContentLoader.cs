using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>The game's loader that runs its loaders one after another, with the popup placeholder for a popup.</summary>
public class MultipleContentLoader : AbstractMultipleContentLoader
{
    private readonly bool popupPanel;

    public MultipleContentLoader(bool popupPanel, params IContentLoader[] loaders)
        : base(loaders)
    {
        this.popupPanel = popupPanel;
    }

    public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) => ContentLoadingPanel.Instantiate(
        popupPanel ? GlobalWindowFactory.Instance.contentLoadingPanelPopupBlueprint : GlobalWindowFactory.Instance.contentLoadingPanelBlueprint,
        panel);
}
