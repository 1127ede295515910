namespace Zorvikar.Platform.SignIn;

/// <summary>How a sign-in with an outside account ended.</summary>
public enum SignInStatus
{
    Success = 0,
    Canceled = 1,
    Failed = 2,
    /// <summary>The service does not exist on this device.</summary>
    NotAvailable = 3,
}
