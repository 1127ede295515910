using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A data asset naming the blueprint the window factory builds the active-landmarks window from.</summary>
public sealed class LandmarkPanelMap
{
    public AssetReference? activeLandmarksPanelBlueprint;
}
