using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Assets.Files;

/// <summary>The player's world-map bookmarks, kept in the data folder.</summary>
public class BookmarkManager
{
    public const string BookmarksFileName = "bookmarks.json";

    private IGameInformationProvider? gameInformation;

    public void SetGameInformationProvider(IGameInformationProvider provider) => gameInformation = provider;

    /// <summary>Where the bookmarks are kept; null before the game information is known.</summary>
    public string? GetBookmarksPath() => gameInformation?.GetDataStorePath(BookmarksFileName);
}
