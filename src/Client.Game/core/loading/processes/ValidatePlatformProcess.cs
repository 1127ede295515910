/*
 * Runs in two passes over the platform providers, so no account link begins until every provider
 * has accepted the player. Execute then either completes at once or leaves the process open until
 * OnAccountLinkCompleted ends it. The waiting flag ties the two together, and Cleanup resets it.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.ValidatePlatform"/> state: each platform provider checks the loaded player
/// against its account and may link the two. A rejected player restarts loading from the version check.
/// </summary>
public class ValidatePlatformProcess : AbstractLoadingProcess
{
    private bool waiting;

    public override LoadingState GetState() => LoadingState.ValidatePlatform;

    public override int GetMaxRetries() => 1;

    public override void Execute(LoadingStateData loadingState)
    {
        IPlayerIdentity? player = loadingState.GetPlayer();
        if (player == null)
        {
            FrameworkLogger.Error("Player null in ValidatePlatformProcess");
            Abort();
            return;
        }

        IGameManager manager = loadingState.GetGameManager();
        // A game information provider without platform support, or a null list, gives an empty
        // list: both loops are skipped and the process completes.
        IReadOnlyList<IPlatformProvider> providers =
            (manager.GetGameInformationProvider() as IPlatformProviderInformation)?.GetPlatformProviders() ?? [];
        IPlatformUserData? userData = loadingState.GetPlatformUserData();
        foreach (IPlatformProvider provider in providers)
        {
            if (!provider.ValidatePlatformId(userData, player))
            {
                // The reload replaces this process's own outcome, so neither Complete nor Abort is
                // called here.
                manager.GetNetworkHandler().GetConnectionStateHandler().DisableTcp();
                loadingState.GetLoadingManager().Reload();
                return;
            }
        }

        foreach (IPlatformProvider provider in providers)
        {
            // The first provider to return true takes over; later ones are not asked.
            if (provider.AttemptAccountLink(OnAccountLinkCompleted, userData, player))
            {
                waiting = true;
                return;
            }
        }

        Complete();
    }

    public override void Cleanup() => waiting = false;

    private void OnAccountLinkCompleted(bool success)
    {
        // After Cleanup, a late link answer must not complete or abort the process.
        if (!waiting)
        {
            return;
        }

        if (success)
        {
            Complete();
        }
        else
        {
            Abort();
        }
    }
}
