using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>A scene that owns the tracker set of what it loads, released when the scene goes, and its own window factory.</summary>
public interface IContentScene
{
    AssetTrackerSet AssetTrackers { get; }

    /// <summary>The scene's window factory, whose idle windows are recycled while the scene runs.</summary>
    ISceneWindowFactory? windowFactory { get; set; }
}
