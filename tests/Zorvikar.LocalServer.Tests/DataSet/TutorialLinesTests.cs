using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// What a tutorial's carriers say, as a player reads it in English: the line that opens a step fits what the step
/// asks of him then, not what an earlier step asked.
/// </summary>
public sealed class TutorialLinesTests
{
    [Theory]
    // Played after the chapter's first mission was won, before its objectives are claimed.
    [InlineData("zorvik_tutorial_chapter_introduction", 1, "The first mission is won. Claim its rewards in the chapter's objectives.")]
    [InlineData("zorvik_tutorial_chapter_introduction", 0, "Battle chapters lead the campaign. Each mission won brings rewards.")]
    public void AStepsOpeningLineSpeaksOfWhatTheStepAsks(string tutorial, int step, string line)
    {
        string data = new LocalGameServerOptions().DataDirectory;
        using var molds = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "client_molds.json")));
        using var texts = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "en-US_client.json")));
        JsonElement opening = molds.RootElement.GetProperty("tutorial").GetProperty("_subtypes").GetProperty(tutorial)
            .GetProperty("steps")[step].GetProperty("substeps")[0];
        Assert.Equal("open_dialogue", opening.GetProperty("subtype").GetString());

        string message = opening.GetProperty("message").GetProperty("subtype").GetString()!;
        string tag = molds.RootElement.GetProperty("tutorial_dialogue_message").GetProperty("_subtypes").GetProperty(message)
            .GetProperty("dialogue").GetProperty("tag").GetString()!;

        Assert.Equal(line, texts.RootElement.GetProperty(tag).GetString());
    }
}
