namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>How the viewer stands to the player a profile shows.</summary>
public enum PlayerProfileType
{
    Ally = 0,
    Enemy = 1,
    NeutralCanInvite = 2,
    NeutralCannotInvite = 3,
    Neutral = 4,
    Self = 5,
}
