using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"march_available": A march slot is free, a carrier is available and the home city has units to send.</summary>
public sealed class GatherMarchPrerequisite : IClientTutorialPrerequisite
{
    public GatherMarchPrerequisite()
    {
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer() != null
        && SharedMarchUtils.HasMarchesAvailable()
        && SharedCarrierUtils.GetAvailableCarriers() > 0
        && Player.GetCurrentHome()?.GetDeployableUnits().Count > 0;
}
