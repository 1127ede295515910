namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a window's close button does: go back one step, or close the whole stack.</summary>
public enum WindowButtonBehaviour
{
    ActivityBack = 0,
    ActivityClose = 1,
}
