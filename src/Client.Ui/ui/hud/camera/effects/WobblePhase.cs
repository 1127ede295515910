namespace Zorvikar.Client.Ui.Hud.Camera.Effects;

/// <summary>What a camera wobble is doing: nothing yet, turning towards a target, or pausing.</summary>
public enum WobblePhase
{
    Init = 0,
    Rotate = 1,
    Wait = 2,
}
