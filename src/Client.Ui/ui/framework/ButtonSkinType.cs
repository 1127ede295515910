namespace Zorvikar.Client.Ui.Framework;

/// <summary>The skin families of the game's buttons; the square forms follow in the same order.</summary>
public enum ButtonSkinType
{
    Action = 0,
    Primary = 1,
    Secondary = 2,
    Premium = 3,
    Positive = 4,
    Negative = 5,
    Locked = 6,
    Disabled = 7,
    ActionSquare = 8,
    PrimarySquare = 9,
    SecondarySquare = 10,
    PremiumSquare = 11,
    PositiveSquare = 12,
    NegativeSquare = 13,
    LockedSquare = 14,
    DisabledSquare = 15,
}
