namespace Zorvikar.Platform.Store;

/// <summary>The listener's answer to a delivered purchase; a pending one is delivered again at the next start.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
