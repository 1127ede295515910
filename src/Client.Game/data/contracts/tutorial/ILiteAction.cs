namespace Zorvikar.Client.Data.Contracts.Tutorial;

/// <summary>A short guided action as the player's controller keeps it: the one running, cancelled when a newer one starts.</summary>
public interface ILiteAction
{
    /// <summary>Neither cancelled nor completed.</summary>
    bool IsInProgress { get; }

    /// <summary>While in progress the player is led through the city's build steps, and the city camera keeps still.</summary>
    bool HoldsCityCamera { get; }

    void Cancel();
}
