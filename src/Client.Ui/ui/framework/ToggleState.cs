namespace Zorvikar.Client.Ui.Framework;

/// <summary>A switch's state: bit 1 is enabled (interactable), bit 0 is on. The values are stored in scenes.</summary>
public enum ToggleState : byte
{
    Disabled = 0,
    DisabledOn = 1,
    ToggledOff = 2,
    ToggledOn = 3,
}
