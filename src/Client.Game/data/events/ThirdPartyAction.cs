namespace Zorvikar.Client.Data.Events;

/// <summary>What happens to an outside account; sent as its number.</summary>
public enum ThirdPartyAction
{
    Register = 0,

    /// <summary>This device switches to the player who already owns the outside account.</summary>
    MoveDevice = 1,

    /// <summary>The outside account moves to the current player.</summary>
    MoveId = 2,
}
