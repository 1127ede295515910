
namespace Zorvikar.Client.Data.Events;

/// <summary>A button was pressed; it carries the sound it asks for.</summary>
public class ButtonClickEventArgs : UIEventArgs
{
    public ButtonClickEventArgs(ButtonSound buttonSound)
        : base(UIEventType.ButtonClick)
    {
        this.buttonSound = buttonSound;
    }

    public readonly ButtonSound buttonSound;
}
