namespace Zorvikar.Client.Tests.Features.Chat.Showcase;

public sealed class ChatLinesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CHAT_LINES_REFERENCE";

    [Fact]
    public Task TheParsedChatLinesAndTheCoordinatesMenuLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(ChatLinesShowcaseProgram.Option, (ChatLinesShowcaseProgram.Width, ChatLinesShowcaseProgram.Height),
            "tests/Screenshots/chat-lines.png", UpdateVariable, "chat lines");
}
