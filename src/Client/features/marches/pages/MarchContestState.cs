namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a contest of the destination.</summary>
public sealed class MarchContestState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_contest_target";

    public MarchContestState()
        : base(State.Contest)
    {
    }

    public override string GetHeaderText() => CoordinatesHeader(HeaderKey);
}
