namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of an attack on a creature or a lair.</summary>
public sealed class MarchDestroyNpcState : MarchTroopPanelState
{

    public MarchDestroyNpcState()
        : base(State.DestroyNpc)
    {
    }

    public override string GetHeaderText() => stagingMarch?.GetTarget() is { } target ? MarchUIUtils.GetAttackMarchHeaderText(target) : CoordinatesHeader(MarchUIUtils.AttackTargetHeader);
}
