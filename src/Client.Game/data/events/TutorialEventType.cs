
namespace Zorvikar.Client.Data.Events;

/// <summary>What a tutorial event is about.</summary>
public enum TutorialEventType
{
    TutorialChange,
    TutorialUIDialog,
    TutorialUIIndicator,
    FTUECompleted,
}
