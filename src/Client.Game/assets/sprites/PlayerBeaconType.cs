namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The kinds of beacon over a city, keys of the sprite family "beacon".</summary>
public enum PlayerBeaconType
{
    None = 0,
    Home = 1,
    Alliance = 2,
    Friendly = 3,
}
