using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Ui.Presentation.Timers;

/// <summary>A timer description that also gives the sentence of the speed-up window.</summary>
public interface IDetailedTimerDescription : ITimerDescription
{
    string GetFormattedTimerText(ITimer timer);
}
