namespace Zorvikar.Client.Core.Screens;

/// <summary>What the splash shows: nothing (faded out), the developer's logos, the licensor's logo.</summary>
public enum SplashState
{
    None = 0,
    DeveloperLogos = 1,
    LicensorLogo = 2,
}
