namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a rally, started or joined.</summary>
public sealed class MarchRallyState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_rally";

    public MarchRallyState()
        : base(State.Rally)
    {
    }

    public override string GetHeaderText() => Text(HeaderKey);
}
