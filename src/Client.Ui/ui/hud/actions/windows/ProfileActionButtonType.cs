namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>What a button of another player's profile does.</summary>
public enum ProfileActionButtonType
{
    SendMessage = 0,
    BlockUser = 1,
    ReportUser = 2,
    GoTo = 3,
    ViewBase = 4,
    Reinforce = 5,
    Trade = 6,
}
