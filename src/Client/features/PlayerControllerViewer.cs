using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features;

/// <summary>A scene component that takes its node away as soon as it is made; it only offers the player's controller.</summary>
public sealed class PlayerControllerViewer : Component
{
    public static PlayerController? GetPlayerController() => Player.GetCurrentPlayer().GetController();

    protected override void Awake() => EngineObject.Destroy(SceneObject);
}
