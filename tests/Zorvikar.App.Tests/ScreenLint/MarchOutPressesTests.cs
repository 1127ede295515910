using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The press walk's recall windows before the march windows of their part: the recall pressed, the march the walk
/// sent out is still on its way on the server, so that the troops' window after is opened on it and read against it.
/// </summary>
public sealed class MarchOutPressesTests
{
    private const long Owner = 1001;

    [Fact]
    public void TheRecallWindowsPressesLeaveTheMarchOutForTheTroopsWindowAfterThem()
    {
        using var program = new ProgramOnLocalServer("march-out-presses", seed: ScreenLintTests.SendAMarchOut);
        JsonNode sent = Marches(program.Server);

        ScreenLintTests.Sweeps found = ScreenLintTests.Sweep(program, ScreenLintTests.Veteran, null,
            row => row.Content is MarchRecallPanel.ContentKey or FreeMarchRecallPanel.ContentKey or MarchTroopInfoPanel.ContentKey);

        Assert.Contains(found.LiveControls, key => key.StartsWith(MarchRecallPanel.ContentKey + " | ", StringComparison.Ordinal));
        Assert.True(JsonNode.DeepEquals(sent, Marches(program.Server)), "The recall turned the march out: " + Marches(program.Server).ToJsonString());
        Assert.Contains(found.LiveControls.Concat(found.DeadControls), key => key.StartsWith(MarchTroopInfoPanel.ContentKey + " | ", StringComparison.Ordinal));
        Assert.Empty(found.Disagreements);
    }

    private static JsonNode Marches(LocalGameServer server) => server.World.FindPlayer(Owner)!.Copy()["marches"]!;
}
