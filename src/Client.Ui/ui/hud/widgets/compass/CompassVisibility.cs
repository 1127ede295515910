namespace Zorvikar.Client.Ui.Hud.Widgets.Compass;

/// <summary>Where the compass is in its fades.</summary>
public enum CompassVisibility
{
    Hidden = 0,
    FadeIn = 1,
    Visible = 2,
    FadeOut = 3,
}
