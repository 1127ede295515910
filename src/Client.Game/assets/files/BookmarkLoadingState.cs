/*
 * A load starts only from NotLoaded, and saves are refused until Loaded.
 */
namespace Zorvikar.Client.Assets.Files;

public enum BookmarkLoadingState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}
