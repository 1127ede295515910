using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>A panel loader whose placeholder covers the content's place with a full background.</summary>
public class CustomPanelContentLoader : PanelContentLoader
{
    public CustomPanelContentLoader(ZorvikContentPanel panel)
        : base(panel)
    {
    }

    public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBackgroundBlueprint, panel);
}
