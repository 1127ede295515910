namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of a transfer to another of the player's own cities.</summary>
public sealed class MarchTransferState : MarchTroopPanelState
{
    public const string HeaderKey = "march_header_transfer_target";

    public MarchTransferState()
        : base(State.Transfer)
    {
    }

    public override string GetHeaderText() => TargetHeader(HeaderKey);
}
