using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.GetLegalConsent"/> state: holds loading, without a time limit, until the
/// player has accepted the legal terms. Later starts pass straight through, the provider keeping the answer.
/// </summary>
public class GetLegalConsentProcess : AbstractLoadingProcess
{
    private LoadingStateData? state;
    private ILegalConsentProvider? provider;

    public override LoadingState GetState() => LoadingState.GetLegalConsent;

    public override void Execute(LoadingStateData loadingState)
    {
        state = loadingState;
        provider = loadingState.GetGameManager().GetLegalConsentProvider();
        if (provider == null)
        {
            FrameworkLogger.Warning("No legal consent provider set, unable to request legal consent. Continuing...");
            Complete();
            return;
        }

        if (provider.HasLegalConsent())
        {
            Complete();
            return;
        }

        provider.LegalConsentProvided += OnConsentProvided;
        provider.RequestConsent();
    }

    public override void Abort()
    {
        if (state != null && provider != null)
        {
            provider.LegalConsentProvided -= OnConsentProvided;
        }

        base.Abort();
    }

    public override void Cleanup() => state = null;

    private void OnConsentProvided(object? sender, EventArgs e)
    {
        if (state == null)
        {
            return;
        }

        provider!.LegalConsentProvided -= OnConsentProvided;
        Complete();
    }
}
