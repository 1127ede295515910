namespace Zorvikar.Client.Data.Events;

/// <summary>The sound a skinned widget's click asks the sound layer to play.</summary>
public enum ButtonSound
{
    Primary = 0,
    Secondary = 1,
    Close = 2,
    Toggle = 3,
    WindowOpen = 4,
    WindowBack = 5,
    WindowClose = 6,
    WindowPopup = 7,
    ClaimReward = 8,
    None = 9,
}
