namespace Zorvikar.Engine.Ui.Text;

/// <summary>A plain label: its text is shown exactly as set, angle brackets included.</summary>
public class Label : TextGraphic
{
    protected override bool ParsesTags => false;
}
