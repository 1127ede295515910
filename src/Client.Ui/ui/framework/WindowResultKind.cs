namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a window getter answers: the window, or the window with its content panel.</summary>
public enum WindowResultKind
{
    Window = 0,
    Result = 1,
}
