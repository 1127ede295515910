namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The text a feature shows for the rows of a sprite map it owns (a city action's button label for the action's
/// icon), so that the generated placeholder of that icon reads the same word. Declared here, below the features,
/// and registered from the feature's own folder.
/// </summary>
public interface IPlaceholderWordSource
{
    /// <summary>The text, in the player's language, of the row <paramref name="key"/> of the map <paramref name="mapKey"/>; null when the source does not name it.</summary>
    string? TextOf(string mapKey, string key);
}
