using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// What a unit tile shows and where it reads it: the unit's name and subtype, how many, its tier, whether it looks
/// locked, the icon loaded into the tile's portrait, and what a tap on the tile does (none for a tile that cannot be tapped).
/// </summary>
public interface IUnitComponentModel
{
    /// <summary>The text key of the unit's name.</summary>
    string? Name { get; }

    string? Subtype { get; }

    long Quantity { get; }

    Action<UnitComponent>? ButtonCallback { get; }

    bool IsButtonEnabled { get; }

    bool IsLocked { get; }

    string? UnitSubtype { get; }

    void SetIconSprite(AssetTrackerSet? assetTrackers, Image image);

    bool IsTierEnabled { get; }

    string GetTierText();

    bool IsQuantityEnabled { get; }

    string GetQuantityText();
}
