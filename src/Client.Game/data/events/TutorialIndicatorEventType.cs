namespace Zorvikar.Client.Data.Events;

/// <summary>What the player did with a tutorial indicator.</summary>
public enum TutorialIndicatorEventType
{
    IndicatorPressed,
}
