using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The game's consent provider: consent, the two tracking answers and the age are stored preferences.
/// The consent and age panel asks the player and reports the answer through <see cref="Grant"/>.
/// </summary>
public class ZorvikConsentProvider : EngineLegalConsentProvider
{
    public const string ConsentProvidedKey = "Zor_ConsentProvided";
    public const string DataTrackingAllowedKey = "Zor_DataTrackingAllowed";
    public const string AdTrackingAllowedKey = "Zor_AdTrackingAllowed";
    public const string AgeKey = "Zor_Age";

    /// <summary>The age read while none is stored.</summary>
    public const int DefaultAge = 18;

    /// <summary>The youngest age whose answers on tracking count; below it both are stored as refused.</summary>
    public const int TrackingMinimumAge = 13;

    private ZorvikConsentAgePanel? window;

    public override event EventHandler? LegalConsentProvided;

    /// <summary>Raised when consent is to be asked; the consent and age panel opens on it.</summary>
    public event EventHandler? ConsentRequested;

    public override event EventHandler? DataTrackingConsentProvided;

    public event EventHandler? AdTrackingConsentProvided;

    /// <summary>Raised whenever an age is stored, whatever it is: listeners compare it themselves.</summary>
    public event EventHandler? AgeProvided;

    /// <summary>Calls back at once when advertising tracking is allowed, else once when it is allowed.</summary>
    public static void OnAdTrackingConsent(Action callback)
    {
        if (Current() is { } provider)
        {
            provider.WhenTrue(provider.HasAdTracking, handler => provider.AdTrackingConsentProvided += handler,
                handler => provider.AdTrackingConsentProvided -= handler, callback);
        }
    }

    /// <summary>Calls back with whether the age given is 13 or more: at once when known, else once when given.</summary>
    public static void OnAbove13AgeConsent(Action<bool> callback)
    {
        if (Current() is { } provider)
        {
            provider.WhenTrue(provider.HasAgeProvided, handler => provider.AgeProvided += handler, handler => provider.AgeProvided -= handler,
                () => callback(provider.GetAgeProvided() > 12));
        }
    }

    /// <summary>Calls back with the answers: at once when consent is stored, else once when it is given.</summary>
    public static void OnConsentProvided(Action<ConsentRecord> callback)
    {
        if (Current() is { } provider)
        {
            provider.WhenTrue(provider.HasLegalConsent, handler => provider.LegalConsentProvided += handler,
                handler => provider.LegalConsentProvided -= handler, () => callback(provider.GetLegalConsentInfo()));
        }
    }

    /// <summary>The stored answers, or null without a manager or provider.</summary>
    public static ConsentRecord? GetCurrentConsent() => Current()?.GetLegalConsentInfo();

    /// <summary>The consent panel, once it has been created.</summary>
    public ZorvikConsentAgePanel? Window => EngineObject.IsAlive(window) ? window : null;

    public ConsentRecord GetLegalConsentInfo() => new(HasDataTracking(), HasAdTracking(), HasAgeProvided(), GetAgeProvided());

    /// <summary>
    /// Shows the consent and age panel over the current scene, reusing it once created. With
    /// <see cref="ClientSettings.PreAcceptLegalConsent"/> (unattended runs) the terms are accepted at once
    /// without tracking.
    /// </summary>
    public override void RequestConsent()
    {
        FrameworkLogger.Message("Requesting legal consent", false);
        ConsentRequested?.Invoke(this, EventArgs.Empty);
        if (ClientSettings.PreAcceptLegalConsent)
        {
            Grant(true, false, false, ClientSettings.PreAcceptedConsentAge);
            return;
        }

        if (Window == null)
        {
            Transform? parent = CoreCanvasScene.Get()?.GetCriticalTransform() ?? CoreCanvasScene.Get()?.GetCanvasChildTransform();
            if (parent == null)
            {
                FrameworkLogger.Error("No scene canvas to show the legal consent window on");
                return;
            }

            window = ZorvikConsentAgePanel.Create(parent, this);
        }

        window!.Show();
    }

    /// <summary>
    /// Stores the answers, then raises consent and the notifications of what is now stored. Below
    /// <see cref="TrackingMinimumAge"/> both tracking answers are stored as refused, whatever was ticked.
    /// </summary>
    public void Grant(bool consent, bool dataTracking, bool adTracking, int age)
    {
        bool old = age >= TrackingMinimumAge;
        Preferences.SetInt(ConsentProvidedKey, consent ? 1 : 0);
        Preferences.SetInt(DataTrackingAllowedKey, dataTracking && old ? 1 : 0);
        Preferences.SetInt(AdTrackingAllowedKey, adTracking && old ? 1 : 0);
        Preferences.SetInt(AgeKey, age);
        Preferences.Save();
        LegalConsentProvided?.Invoke(this, EventArgs.Empty);
        if (HasDataTracking())
        {
            DataTrackingConsentProvided?.Invoke(this, EventArgs.Empty);
        }

        if (HasAdTracking())
        {
            AdTrackingConsentProvided?.Invoke(this, EventArgs.Empty);
        }

        if (HasAgeProvided())
        {
            AgeProvided?.Invoke(this, EventArgs.Empty);
        }
    }

    public void GrantAll() => Grant(true, true, true, DefaultAge);

    public override void RevokeConsent()
    {
        Preferences.DeleteKey(ConsentProvidedKey);
        Preferences.DeleteKey(DataTrackingAllowedKey);
        Preferences.DeleteKey(AdTrackingAllowedKey);
        Preferences.DeleteKey(AgeKey);
        Preferences.Save();
    }

    // A stored refusal (version 0) is no consent: the loading state would otherwise pass on a Grant(false).
    public override bool HasLegalConsent() => GetLegalConsentVersion() >= 1;

    public override bool HasDataTracking() => Preferences.GetInt(DataTrackingAllowedKey) == 1;

    public override bool HasAdTracking() => Preferences.GetInt(AdTrackingAllowedKey) == 1;

    public override bool HasAgeProvided() => Preferences.HasKey(AgeKey);

    public override int GetLegalConsentVersion() => Preferences.GetInt(ConsentProvidedKey);

    public override int GetAgeProvided() => Preferences.GetInt(AgeKey, DefaultAge);

    private static ZorvikConsentProvider? Current() => GameClient.GetManager()?.GetLegalConsentProvider() as ZorvikConsentProvider;
}
