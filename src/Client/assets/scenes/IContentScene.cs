using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>A scene that owns the tracker set of what it loads, released when the scene goes.</summary>
public interface IContentScene
{
    AssetTrackerSet AssetTrackers { get; }
}
