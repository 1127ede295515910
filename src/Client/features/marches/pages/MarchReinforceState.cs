namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a march that reinforces the destination.</summary>
public sealed class MarchReinforceState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_reinforce_target";

    public MarchReinforceState()
        : base(State.Reinforce)
    {
    }

    public override string GetHeaderText() => CoordinatesHeader(HeaderKey);
}
