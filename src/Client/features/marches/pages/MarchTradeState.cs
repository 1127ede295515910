using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The page that sends resources; its content is not built yet, so it shows its header over an empty frame.</summary>
public sealed class MarchTradeState : MarchPanelState
{
    public const string HeaderText = "march_send_resources_header_text";

    public MarchTradeState()
        : base(State.Trade)
    {
    }

    public override void UpdateUI(bool animate) => SpawnStateContainer();

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));
}
