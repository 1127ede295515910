using System.Text.Json.Nodes;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program run to its city against a local server whose player has four open segments of the city (three of the
/// served home city's blocked expansions taken away), at a fixed noon without weather, compared with its reference image.
/// </summary>
public sealed class FourSegmentCityScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_FOUR_SEGMENT_CITY_REFERENCE";

    private const string ReferenceFile = "tests/Screenshots/city-four-segments.png";

    // The walls' fourth layout rings the centre with these three: the square of segments on the gate's side.
    private static readonly string[] Opened = ["blocked_north", "blocked_northeast", "blocked_east"];

    private readonly NoonScreenRun run = new("four-segments");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public async Task ACityOfFourOpenSegmentsLooksLikeItsReference()
    {
        await run.WriteNoonDataAsync();
        string served = CopyServedDataWithFourSegments(run.FileIn("served"));
        string shot = run.FileIn("city.png");
        using var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            DataDirectory = served,
            StorageDirectory = run.FileIn("storage"),
        });
        server.Start();

        var (exitCode, _, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--screenshot", shot, "--data-dir", run.Data, "--server", server.HttpBaseAddress);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, ReferenceFile, UpdateVariable, 0.0002);
    }

    /// <summary>The program's served data set, its player's home city without three of its eight blocked expansions.</summary>
    private static string CopyServedDataWithFourSegments(string into)
    {
        string source = Path.Combine(AppContext.BaseDirectory, "LocalServerData");
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(into, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        string playerFile = Path.Combine(into, "player.json");
        var player = JsonNode.Parse(File.ReadAllText(playerFile))!;
        int removed = 0;
        foreach (var list in StructureLists(player))
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i]?["subtype"]?.GetValue<string>() is { } subtype && Opened.Contains(subtype))
                {
                    list.RemoveAt(i);
                    removed++;
                }
            }
        }

        Assert.Equal(Opened.Length, removed);
        File.WriteAllText(playerFile, player.ToJsonString());
        return into;
    }

    private static IEnumerable<JsonArray> StructureLists(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, value) in obj)
                {
                    if (value is not null)
                    {
                        foreach (var list in StructureLists(value))
                        {
                            yield return list;
                        }
                    }
                }

                break;
            case JsonArray array:
                if (array.Any(e => e is JsonObject o && o["subtype"] is JsonValue v && v.TryGetValue(out string? s) && s.StartsWith("blocked_", StringComparison.Ordinal)))
                {
                    yield return array;
                }

                foreach (var element in array)
                {
                    if (element is not null)
                    {
                        foreach (var list in StructureLists(element))
                        {
                            yield return list;
                        }
                    }
                }

                break;
        }
    }
}
