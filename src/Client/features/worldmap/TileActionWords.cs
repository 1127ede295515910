using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Hud.Actions;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The action icons' placeholders read their buttons' own labels: "Cancel" and "Build" where both were "CB".</summary>
public sealed class TileActionWords : IPlaceholderWordSource
{
    public string? TextOf(string mapKey, string key) => mapKey switch
    {
        SpriteResourceUtils.CityTileAction when Enum.TryParse(key, out CityTileActionType action) => TileActionLocalization.GetTileActionButtonText(action),
        SpriteResourceUtils.WorldTileAction when Enum.TryParse(key, out WorldTileActionType action) => TileActionLocalization.GetTileActionButtonText(action),
        _ => null,
    };
}
