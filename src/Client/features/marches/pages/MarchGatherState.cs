namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a gather march.</summary>
public sealed class MarchGatherState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_gather";

    public MarchGatherState()
        : base(State.Gather)
    {
    }

    public override string GetHeaderText() => Text(HeaderKey);
}
