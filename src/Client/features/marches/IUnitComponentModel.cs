using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// What a unit tile shows: which unit and how many, the unit's icon loaded into the tile's portrait, whether it
/// looks locked, and what a click on it does (none for a tile that cannot be clicked).
/// </summary>
public interface IUnitComponentModel
{
    long Quantity { get; }

    string? UnitSubtype { get; }

    bool Locked { get; }

    Action? OnClick { get; }

    void SetIconSprite(AssetTrackerSet? assetTrackers, Image image);
}
