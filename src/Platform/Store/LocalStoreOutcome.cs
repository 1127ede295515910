namespace Zorvikar.Platform.Store;

/// <summary>How a purchase on the local store ends, chosen on its sheet or scripted ahead by a test.</summary>
public enum LocalStoreOutcome
{
    Approve = 0,
    Cancel = 1,
    Decline = 2,
    Defer = 3,

    /// <summary>Fails with a reason code only.</summary>
    Fail = 4,

    /// <summary>Fails with the store's description.</summary>
    FailWithDescription = 5,

    /// <summary>The purchase flow does not open at all.</summary>
    FailedStart = 6,

    /// <summary>Approved and written to the ledger, but the game is stopped before it is delivered.</summary>
    StopAfterApproval = 7,
}
