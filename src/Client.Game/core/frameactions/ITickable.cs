namespace Zorvikar.Client.Core.FrameActions;

/// <summary>Something the ticker calls once per period on the main thread.</summary>
public interface ITickable
{
    void Tick(int tickFrequencyMS);
}
