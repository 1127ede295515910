namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>What the desktop world button leads to: the world map from the city, or back to the city from elsewhere.</summary>
public enum WorldButtonState : byte
{
    World = 0,
    Outpost = 1,
}
