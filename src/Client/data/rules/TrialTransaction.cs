namespace Zorvikar.Client.Data.Rules;

/// <summary>Records the progress given to daily trials, keyed by trial subtype.</summary>
public class TrialTransaction : QuantityTransaction
{
}
