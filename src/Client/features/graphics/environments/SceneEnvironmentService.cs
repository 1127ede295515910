/*
 * Asks the environment manager for a carrier backdrop and passes the carrier to it once it is
 * available, at once for a cached one or after loading.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>The session's service for the unlock backdrops, opened by the scene's backdrop manager.</summary>
public sealed class SceneEnvironmentService : ISceneEnvironmentService
{
    public void ShowCarrierUnlock(SceneEnvironmentType type, Carrier carrier) =>
        SceneEnvironmentManager.Instance.Instantiate(type, environment =>
        {
            // Other kinds are still made, but get no carrier.
            if (environment.environmentType is SceneEnvironmentType.PellanUnlock or SceneEnvironmentType.ZuvoravUnlock && environment is PellanUnlockSceneEnvironment unlock)
            {
                unlock.SetCarrier(carrier);
            }
        });
}
