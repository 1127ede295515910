namespace Zorvikar.Client.Features.Marches;

/// <summary>The page of a rescue: carriers, statistics and the confirm button, without troops.</summary>
public sealed class MarchCollectState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_rescue_target";

    public MarchCollectState()
        : base(State.Collect)
    {
    }

    public override string GetHeaderText() => TargetHeader(HeaderKey);

    public override SetupFunc GetContainerSetup() => MarchTroopPanelContainer.CollectSetup;
}
