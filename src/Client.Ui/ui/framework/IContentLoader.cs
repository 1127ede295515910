using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a content panel gives its window to hold its showing back until its content has loaded.</summary>
public interface IContentLoader
{
    bool RequiresLoading();

    void Load(LoadCompleteEvent? onComplete);

    /// <summary>A placeholder shown while loading, or null.</summary>
    SceneObject? InstantiateLoadingPanel(IContentPanel panel);

    void ResetLoader();
}
