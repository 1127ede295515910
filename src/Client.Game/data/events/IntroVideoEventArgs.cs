
namespace Zorvikar.Client.Data.Events;

/// <summary>The intro video played, was skipped, ended or failed.</summary>
public class IntroVideoEventArgs : EventArgs
{
    public IntroVideoEventArgs(VideoEventType eventType, bool isTutorial)
    {
        this.eventType = eventType;
        this.isTutorial = isTutorial;
    }

    public readonly VideoEventType eventType;
    public readonly bool isTutorial;
}
