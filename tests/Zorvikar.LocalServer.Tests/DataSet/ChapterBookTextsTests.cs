using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// A chapter's book, as a player reads it in English over the chapter's objectives: what its message asks to build
/// is what the objectives ask for, each structure by the name the city gives it.
/// </summary>
public sealed class ChapterBookTextsTests
{
    [Theory]
    [InlineData("book_first_steps")]
    public void ABooksMessageNamesTheStructuresItsObjectivesAskFor(string book)
    {
        string data = new LocalGameServerOptions().DataDirectory;
        using var clientMolds = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "client_molds.json")));
        using var molds = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "molds.json")));
        using var clientTexts = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "en-US_client.json")));
        using var texts = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "en-US.json")));
        JsonElement document = clientMolds.RootElement.GetProperty("objective_book").GetProperty("_subtypes").GetProperty(book);
        string message = clientTexts.RootElement.GetProperty(document.GetProperty("message").GetProperty("tag").GetString()!).GetString()!;
        JsonElement objectives = molds.RootElement.GetProperty("objective").GetProperty("_subtypes");

        // The chapter's objective asks for objectives, each of which asks for a structure at a level.
        var structures = new List<string>();
        foreach (JsonElement chapter in document.GetProperty("objective_subtypes").EnumerateArray())
        {
            foreach (JsonElement level in objectives.GetProperty(chapter.GetString()!).GetProperty("levels").EnumerateArray())
            {
                foreach (JsonElement asked in level.TryGetProperty("requirements", out JsonElement requirements) ? requirements.EnumerateArray() : default)
                {
                    foreach (JsonElement built in objectives.GetProperty(asked.GetProperty("target_subtype").GetString()!).GetProperty("levels").EnumerateArray())
                    {
                        structures.AddRange(built.TryGetProperty("requirements", out JsonElement needs)
                            ? needs.EnumerateArray().Where(need => need.GetProperty("subtype").GetString() == "structure").Select(need => need.GetProperty("target_subtype").GetString()!)
                            : []);
                    }
                }
            }
        }

        Assert.NotEmpty(structures);
        Assert.All(structures, structure =>
        {
            string name = texts.RootElement.GetProperty(molds.RootElement.GetProperty("structure").GetProperty("_subtypes").GetProperty(structure).GetProperty("name").GetString()!).GetString()!;
            Assert.True(message.Contains(name, StringComparison.OrdinalIgnoreCase), $"the message \"{message}\" names no {name}");
        });
    }
}
