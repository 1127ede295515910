using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>A deferred biome switch of one city object, run within the frame action queue's budget.</summary>
public sealed class CityBiomeObjectSwitchAction(CityBiomeObject biomeObject, int priority) : BaseFrameAction(priority)
{
    public readonly CityBiomeObject biomeObject = biomeObject;

    public override void Execute() => biomeObject.HandleBiomeSwitch();

    public override string GetName() => "CityBiomeObjectSwitchAction [" + biomeObject.SceneObject.Name + "]";
}
