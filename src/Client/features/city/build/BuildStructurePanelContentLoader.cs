using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Build;

/// <summary>The build window's loader: there is nothing to wait for, so it completes as soon as it is asked.</summary>
public sealed class BuildStructurePanelContentLoader(BuildStructurePanel? panel) : IContentLoader
{
    public BuildStructurePanel? panel { get; private set; } = panel;

    public bool IsComplete { get; set; }

    public bool RequiresLoading() => !IsComplete;

    public void Load(LoadCompleteEvent? onComplete) => onComplete?.Invoke();

    public void Cleanup() => panel = null;

    public SceneObject? InstantiateLoadingPanel(IContentPanel contentPanel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, contentPanel);

    public void ResetLoader()
    {
    }
}
