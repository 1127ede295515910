using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The hunt page: only its header, it follows nothing of its staging march.</summary>
public sealed class MarchHuntState : MarchPanelState
{
    public const string HeaderText = "march_vanquish_header_text";

    public MarchHuntState()
        : base(State.Hunt)
    {
    }

    public override void UpdateUI(bool animate) => SpawnStateContainer();

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));
}
