using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>Two strips' rows from the one pool of two that their row blueprint shares, the oldest row in use taken back.</summary>
public sealed class CollapsedChatRowPoolTests : IDisposable
{
    private readonly EngineWorld running = new();

    public void Dispose() => running.Dispose();

    // The city's strip and the alliance's chat line both showed two lines; the second took the first's rows, and as
    // both were cleared the rows went back twice ("... but it was already free!").
    [Fact]
    public void RowsAnotherStripTookBackAreNotGivenBackAgain()
    {
        running.World.Login();
        Strip first = Make("First"), second = Make("Second");
        first.Show(new Line("a"), new Line("b"));
        second.Show(new Line("c"), new Line("d"));
        int logged = running.World.Log.Warnings.Count;

        first.Clear();
        second.Clear();

        Assert.Equal(logged, running.World.Log.Warnings.Count);
        Assert.Empty(first.SpawnedObjects);
        Assert.Empty(second.SpawnedObjects);
    }

    private static Strip Make(string name)
    {
        var node = new SceneObject(name);
        node.SetActive(false);
        Strip strip = node.AddComponent<Strip>();
        strip.collapsedChatMessageBlueprint = ChatCollapsedPanel.StripRow;
        strip.scrollContent = UiObjects.Create("Content", node.EnsureRectTransform());
        node.SetActive(true);
        return strip;
    }

    private sealed class Strip : BaseCollapsedChatController
    {
        public void Show(params IMessage[] lines)
        {
            EnsurePool();
            foreach (IMessage line in lines)
            {
                Display(line, chatRoom, presenter);
            }
        }
    }

    private sealed class Line(string content) : IMessage
    {
        public long Sender { get; set; }

        public long SentTime { get; set; }

        public string? Content { get; set; } = content;

        public string? Language { get; set; }

        public List<Translation> Translations { get; } = [];

        public bool IsTagParsed { get; set; } = true;

        public ParseTagResult TagParseResult { get; set; }

        public string? DisplayContent { get; set; } = content;

        public string? GetContentForLanguage(string? language) => Content;

        public void ParseTags(EmoteParser? parser)
        {
        }
    }
}
