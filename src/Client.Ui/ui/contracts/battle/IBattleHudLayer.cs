using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>
/// The battle's layer in the battle frame, as the frame itself drives it: shown for the battle layout, told to let the
/// battle go on once its windows have closed, and the parent of the fighters' screen overlays.
/// </summary>
public interface IBattleHudLayer
{
    SceneObject SceneObject { get; }

    /// <summary>The parent under which battle spots put their screen-space overlays.</summary>
    Transform? BattleUITransform { get; }

    void ResumeBattle();
}
