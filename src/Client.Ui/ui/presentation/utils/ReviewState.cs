namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Where the player stands with the store-review prompt.</summary>
public enum ReviewState
{
    NotReviewed = 0,
    DontLike = 1,
    LikeUnrated = 2,
    LikeRated = 3,
    DontLikeFeedback = 4,
}
