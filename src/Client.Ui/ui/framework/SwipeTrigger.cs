namespace Zorvikar.Client.Ui.Framework;

/// <summary>One direction of a <see cref="SwipeDetector"/>: it starts with every touch and ends when the swipe goes its way.</summary>
public sealed class SwipeTrigger : InteractionTrigger
{
    internal void BeginSwipe() => Begin();

    internal void EndSwipe() => EndDeferred();

    internal void ClearInteracting() => IsInteracting = false;
}
