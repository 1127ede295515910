using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

public static partial class TextUtils
{
    // Room for a duration's text on the stack: two numbers and two unit names.
    private const int DurationTextLength = 64;

    /// <summary>
    /// Shows a duration as <see cref="TimeUtils.GetTimeDurationText"/> words it. The text is written into a buffer
    /// and handed to the label as characters, so a countdown that shows it again every second makes no string.
    /// </summary>
    public static void ShowTimeDuration(TextGraphic label, long seconds)
    {
        Span<char> buffer = stackalloc char[DurationTextLength];
        if (TimeUtils.TryWriteTimeDurationText(seconds, buffer, out int written))
        {
            label.SetText(buffer[..written]);
        }
        else
        {
            label.Text = TimeUtils.GetTimeDurationText(seconds);
        }
    }
}
