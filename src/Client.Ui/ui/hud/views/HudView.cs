namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The kind of scene a view state shows.</summary>
public enum HudView
{
    World = 0,
    Base = 1,
    Other = 2,
    MiniGame = 3,
}
