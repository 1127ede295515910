using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a content panel gives its window to hold its showing back until its content is there.</summary>
public interface IContentLoader
{
    /// <summary>Whether anything is missing; the window shows the content at once when not.</summary>
    bool RequiresLoading();

    /// <summary>Starts loading; <paramref name="completeEvent"/> is called once when done.</summary>
    void Load(LoadCompleteEvent? completeEvent);

    /// <summary>The placeholder shown in the panel's place while loading, made under the panel; null for none.</summary>
    SceneObject? InstantiateLoadingPanel(IContentPanel? panel);

    /// <summary>Stops waiting and forgets the completion; called before the window shows content again.</summary>
    void ResetLoader();
}
