using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// How a chat row keeps its "how long ago" label current: on the shared ticker, every second while the age is under
/// two minutes, every minute under two hours, every hour beyond, moving to the next period as the age grows.
/// </summary>
public static class ChatAgeTicks
{
    public static int Period(TimeSpan age) => EngineUIUtils.GetTimeDisplayUpdateRateMS(age, TimeDisplayValueCount.Single);

    /// <summary>Writes the label for the age and puts the row on the ticker once, under the age's period; the age shown.</summary>
    public static TimeSpan Restart(ITickable row, TimeSpan age, TextGraphic? label)
    {
        if (Ticker.Get(true) is not { } ticker)
        {
            return age;
        }

        ticker.Remove(row);
        if (label != null)
        {
            ChatUIUtils.SetTimeElapsedText(label, age);
        }

        ticker.Add(Period(age), row, false);
        return age;
    }

    /// <summary>One tick: the label rewritten only when its number changes, the row moved when its period does; the age shown.</summary>
    public static TimeSpan Tick(ITickable row, int tickFrequencyMS, TimeSpan age, TimeSpan previous, TextGraphic? label)
    {
        if (label != null)
        {
            ChatUIUtils.SetTimeElapsedText(label, age, previous);
        }

        int period = Period(age);
        if (period != tickFrequencyMS && Ticker.Get(false) is { } ticker)
        {
            ticker.Remove(tickFrequencyMS, row);
            ticker.Add(period, row, false);
        }

        return age;
    }
}
