namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The faction speakers of the tutorial's dialogue that have an icon, keys of the sprite family "dialogue_icons".</summary>
public enum DialogueIconType
{
    CorvaneGeneric = 0,
    UlvaricProgram = 1,
    UlvaricGeneric = 2,
    Halvern = 3,
}
