namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a march that builds on its target.</summary>
public sealed class MarchBuildState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_build_target";

    public MarchBuildState()
        : base(State.Build)
    {
    }

    public override string GetHeaderText() => TargetHeader(HeaderKey);
}
