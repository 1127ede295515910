using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The game's consent provider: consent, the two tracking answers and the age are stored preferences.
/// The consent window asks the player and reports the answer through <see cref="ProvideConsent"/>.
/// </summary>
public class ZorvikConsentProvider : EngineLegalConsentProvider
{
    private LegalConsentWindow? window;

    public const string ConsentProvidedKey = "Zor_ConsentProvided";
    public const string DataTrackingAllowedKey = "Zor_DataTrackingAllowed";
    public const string AdTrackingAllowedKey = "Zor_AdTrackingAllowed";
    public const string AgeKey = "Zor_Age";

    public override event EventHandler? LegalConsentProvided;

    /// <summary>Raised when consent is to be asked; the consent and age window opens on it.</summary>
    public event EventHandler? ConsentRequested;

    public event EventHandler? DataTrackingConsentProvided;

    public event EventHandler? AdTrackingConsentProvided;

    public event EventHandler? AgeProvided;

    /// <summary>Calls back at once when data tracking is allowed, else once when it is allowed; nothing without a manager or provider.</summary>
    public static void OnDataTrackingConsent(Action callback)
    {
        if (GameClient.GetManager()?.GetLegalConsentProvider() is not ZorvikConsentProvider provider)
        {
            return;
        }

        if (provider.HasDataTracking())
        {
            callback();
            return;
        }

        void Once(object? sender, EventArgs args)
        {
            provider.DataTrackingConsentProvided -= Once;
            callback();
        }

        provider.DataTrackingConsentProvided += Once;
    }

    /// <summary>Calls back with whether the age given is above 12: at once when known, else once when given.</summary>
    public static void OnAbove13AgeConsent(Action<bool> callback)
    {
        if (GameClient.GetManager()?.GetLegalConsentProvider() is not ZorvikConsentProvider provider)
        {
            return;
        }

        if (provider.HasAgeProvided())
        {
            callback(provider.GetAgeProvided() > 12);
            return;
        }

        void Once(object? sender, EventArgs args)
        {
            provider.AgeProvided -= Once;
            callback(provider.GetAgeProvided() > 12);
        }

        provider.AgeProvided += Once;
    }

    /// <summary>The current consent record, or null before consent.</summary>
    public static ConsentRecord? GetCurrentConsent()
    {
        if (GameClient.GetManager()?.GetLegalConsentProvider() is not ZorvikConsentProvider provider || !provider.HasLegalConsent())
        {
            return null;
        }

        return new ConsentRecord(provider.HasDataTracking(), provider.HasAdTracking());
    }

    /// <summary>The consent window, once it has been created.</summary>
    public LegalConsentWindow? Window => EngineObject.IsAlive(window) ? window : null;

    /// <summary>
    /// Shows the consent and age window over the current scene, reusing it once created. With
    /// <see cref="ClientSettings.PreAcceptLegalConsent"/> (unattended runs) the terms are accepted at once
    /// without tracking.
    /// </summary>
    public override void RequestConsent()
    {
        FrameworkLogger.Message("Requesting legal consent", false);
        ConsentRequested?.Invoke(this, EventArgs.Empty);
        if (ClientSettings.PreAcceptLegalConsent)
        {
            ProvideConsent(false, false, ClientSettings.PreAcceptedConsentAge);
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

            window = LegalConsentWindow.Create(parent, this);
        }

        window!.Show();
    }

    /// <summary>The player accepted: stores the answers, then raises consent and the notifications of what was granted.</summary>
    public void ProvideConsent(bool dataTracking, bool adTracking, int age)
    {
        Preferences.SetInt(ConsentProvidedKey, 1);
        Preferences.SetInt(DataTrackingAllowedKey, dataTracking ? 1 : 0);
        Preferences.SetInt(AdTrackingAllowedKey, adTracking ? 1 : 0);
        Preferences.SetInt(AgeKey, age);
        Preferences.Save();
        LegalConsentProvided?.Invoke(this, EventArgs.Empty);
        if (dataTracking)
        {
            DataTrackingConsentProvided?.Invoke(this, EventArgs.Empty);
        }

        if (adTracking)
        {
            AdTrackingConsentProvided?.Invoke(this, EventArgs.Empty);
        }

        AgeProvided?.Invoke(this, EventArgs.Empty);
    }

    public override void RevokeConsent()
    {
        Preferences.DeleteKey(ConsentProvidedKey);
        Preferences.DeleteKey(DataTrackingAllowedKey);
        Preferences.DeleteKey(AdTrackingAllowedKey);
        Preferences.Save();
    }

    public override bool HasLegalConsent() => Preferences.HasKey(ConsentProvidedKey);

    public override bool HasDataTracking() => Preferences.GetInt(DataTrackingAllowedKey) == 1;

    public override bool HasAdTracking() => Preferences.GetInt(AdTrackingAllowedKey) == 1;

    public override bool HasAgeProvided() => Preferences.HasKey(AgeKey);

    public override int GetLegalConsentVersion() => Preferences.GetInt(ConsentProvidedKey);

    public override int GetAgeProvided() => Preferences.GetInt(AgeKey);
}
