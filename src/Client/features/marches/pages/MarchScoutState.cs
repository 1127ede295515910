using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The scout page; its content is not built yet, so it shows its header over an empty frame.</summary>
public sealed class MarchScoutState : MarchPanelState
{
    public const string HeaderText = "march_scout_header_text";

    public MarchScoutState()
        : base(State.Scout)
    {
    }

    public override void UpdateUI(bool animate) => SpawnStateContainer();

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));
}
