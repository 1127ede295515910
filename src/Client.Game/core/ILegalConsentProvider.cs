namespace Zorvikar.Client.Core;

/// <summary>The player's consent to the legal terms, to data and ad tracking, and the age given.</summary>
public interface ILegalConsentProvider
{
    event EventHandler? LegalConsentProvided;

    void RequestConsent();

    void RevokeConsent();

    bool HasLegalConsent();

    bool HasDataTracking();

    bool HasAdTracking();

    bool HasAgeProvided();

    int GetLegalConsentVersion();

    int GetAgeProvided();
}
