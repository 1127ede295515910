using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Contracts.Graphics;

/// <summary>The 3D backdrops that show an unlock over the game, as the features open them.</summary>
public interface ISceneEnvironmentService
{
    /// <summary>Opens the backdrop of <paramref name="type"/> on <paramref name="carrier"/>, a carrier the player receives for the first time.</summary>
    void ShowCarrierUnlock(SceneEnvironmentType type, Carrier carrier);
}
