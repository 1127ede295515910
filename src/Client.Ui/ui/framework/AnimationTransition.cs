namespace Zorvikar.Client.Ui.Framework;

/// <summary>How a page of a multi-page panel animates in and out.</summary>
public enum AnimationTransition
{
    None = 0,
    Swipe = 1,
    Left = 2,
    Right = 3,
}
