namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The kind of transition screen shown while a game scene loads.</summary>
public enum SplashType
{
    City = 0,
    World = 1,
    Minigame = 2,
}
