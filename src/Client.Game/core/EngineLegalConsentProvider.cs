using Zorvikar.Engine;

namespace Zorvikar.Client.Core;

/// <summary>The consent provider as a component of the first scene; the game's provider derives from it.</summary>
public abstract class EngineLegalConsentProvider : Component, ILegalConsentProvider
{
    public abstract event EventHandler? LegalConsentProvided;

    /// <summary>Raised when an answer that allows data tracking is stored.</summary>
    public abstract event EventHandler? DataTrackingConsentProvided;

    public abstract void RequestConsent();

    public abstract void RevokeConsent();

    public abstract bool HasLegalConsent();

    public abstract bool HasDataTracking();

    public abstract bool HasAdTracking();

    public abstract bool HasAgeProvided();

    public abstract int GetLegalConsentVersion();

    public abstract int GetAgeProvided();

    /// <summary>Calls back at once when data tracking is allowed, else once when it is allowed; nothing without a manager or provider.</summary>
    public static void OnDataTrackingConsent(Action callback)
    {
        if (GameClient.GetManager()?.GetLegalConsentProvider() is EngineLegalConsentProvider provider)
        {
            provider.WhenTrue(provider.HasDataTracking, handler => provider.DataTrackingConsentProvided += handler,
                handler => provider.DataTrackingConsentProvided -= handler, callback);
        }
    }

    // Each wait calls back once, when what it waits for is stored: left subscribed, a later stored answer would start the
    // analytics again; a refusal raises consent but is none.
    protected void WhenTrue(Func<bool> already, Action<EventHandler> subscribe, Action<EventHandler> unsubscribe, Action callback)
    {
        if (already())
        {
            callback();
            return;
        }

        void Once(object? sender, EventArgs args)
        {
            if (!already())
            {
                return;
            }

            unsubscribe(Once);
            callback();
        }

        subscribe(Once);
    }
}
