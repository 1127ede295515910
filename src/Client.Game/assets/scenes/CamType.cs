namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The kinds of camera a view uses.</summary>
public enum CamType
{
    World = 0,
    City = 1,
    UI = 2,
    Minigame_Select = 3,
    Minigame_Battle = 4,
    Tutorial = 5,
    Default = 6,
    Custom = 7,
}
