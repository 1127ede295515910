namespace Zorvikar.Client.Data.Events;

/// <summary>A window's own button or transition asks for its sound.</summary>
public class WindowButtonClickEventArgs : UIEventArgs
{
    public WindowButtonClickEventArgs(WindowButtonSound buttonSound)
        : base(UIEventType.WindowButtonSound)
    {
        this.buttonSound = buttonSound;
    }

    public readonly WindowButtonSound buttonSound;
}
