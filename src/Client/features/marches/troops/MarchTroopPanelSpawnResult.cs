using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The blocks a troop page's layout made; any of them may be absent.</summary>
public readonly record struct MarchTroopPanelSpawnResult(
    SceneObject? leftContainer,
    SceneObject? rightContainer,
    MarchConfirmSharedStats? stats,
    MarchUnitCapacityClearContainer? capacityContainer,
    MarchTroopContainer? troopContainer,
    SceneObject? placeholder,
    MarchConfirmSharedButtonContainer? buttonContainer);

/// <summary>Lays out a troop page's blocks under its container.</summary>
public delegate MarchTroopPanelSpawnResult SetupFunc(MarchTroopPanelContainer container);
