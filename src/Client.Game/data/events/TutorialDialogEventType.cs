namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a tutorial dialogue.</summary>
public enum TutorialDialogEventType
{
    DialogOpened,
    DialogContinue,
    DialogClosed,
}
