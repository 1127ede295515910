using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.ClientActions;

/// <summary>
/// The battle's client actions never hold a wave up in this client: each handler copies its document and,
/// with no battle display, dialogue panel or cut-scene to use, completes once on start.
/// </summary>
public sealed class ClientActionHandlerTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<ClientActionClient, string?> StartCases => new()
    {
        { new ShowWaveToastClientAction { style = "default", duration = 1 }, null },
        { new DisplayDialogueClientAction { style = "battle" }, "Dialogue panel failed to display" },
        { new PlayAnimationClientAction(), "Specified animation name was null!" },
        { new PlayAnimationClientAction { animation_name = "tutorial_mission_2_intro" }, "BattleController Instance was null!" },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void AStartedHandlerCompletesOnceAndSaysWhatWasMissing(ClientActionClient action, string? error)
    {
        ClientActionHandlers.Init();
        var handler = ClientActionHandlerFactory.Create(action)!;
        int completions = 0;

        handler.Start(() => completions++);

        Assert.Equal(1, completions);
        Assert.Equal(error == null ? [] : [error], world.Log.Errors);
    }

    // A cancelled toast or line leaves the battle to go on by itself; a handler that has completed never calls back
    // again, not even from the animation's cancel, which would advance the battle past the next action.
    [Fact]
    public void ACancelNeverCompletesAHandlerASecondTime()
    {
        int completions = 0;
        var toast = new ShowWaveToastClientActionHandler(null);
        var dialogue = new DisplayDialogueClientActionHandler(null);
        var animation = new PlayAnimationClientActionHandler(null);
        foreach (var handler in new ClientActionHandler[] { toast, dialogue, animation })
        {
            handler.Start(() => completions++);
        }

        foreach (var handler in new ClientActionHandler[] { toast, dialogue, animation })
        {
            handler.Cancel();
            handler.Complete();
        }

        Assert.Equal(3, completions);
    }

    [Theory]
    [InlineData("Left", DialogueCharacterPosition.Left)]
    [InlineData("Right", DialogueCharacterPosition.Right)]
    [InlineData("left", DialogueCharacterPosition.None)]
    [InlineData("2", DialogueCharacterPosition.None)]
    [InlineData(null, DialogueCharacterPosition.None)]
    public void TheDialoguePositionIsReadByExactName(string? position, DialogueCharacterPosition expected)
    {
        var handler = new DisplayDialogueClientActionHandler(new DisplayDialogueClientAction
        {
            position = position,
            character = "pilot",
            dialogue = new TranslateEntryContainerClient { translate = new TranslateEntryClient { tag = "line_1" } },
        });

        Assert.Equal(expected, handler.position);
        Assert.Equal(("pilot", "line_1"), (handler.character, handler.dialogue));
    }
}
