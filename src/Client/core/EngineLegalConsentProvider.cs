using Zorvikar.Engine;

namespace Zorvikar.Client.Core;

/// <summary>The consent provider as a component of the first scene; the game's provider derives from it.</summary>
public abstract class EngineLegalConsentProvider : Component, ILegalConsentProvider
{
    public abstract event EventHandler? LegalConsentProvided;

    public abstract void RequestConsent();

    public abstract void RevokeConsent();

    public abstract bool HasLegalConsent();

    public abstract bool HasDataTracking();

    public abstract bool HasAdTracking();

    public abstract bool HasAgeProvided();

    public abstract int GetLegalConsentVersion();

    public abstract int GetAgeProvided();
}
