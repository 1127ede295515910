/*
 * Builds matching server and client documents for a chosen number of tutorials and starts a
 * session on them. The server's text goes straight to the game, while the client's is written to a
 * temporary file whose path the session receives. All of this happens in the constructor, and
 * Dispose must run to end the session and remove the file.
 */
using System.Text;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// Generated tutorials of <see cref="Steps"/> steps of <see cref="Substeps"/> "select_hud_button" substeps each, the
/// first half first-time, loaded as the server's and the client's documents into a game with a session and a player
/// who has begun none of them.
/// </summary>
public sealed class BenchTutorials : IDisposable
{
    public const int Steps = 6;
    public const int Substeps = 10;

    /// <summary>
    /// The fresh Guid gives each instance its own file, so two alive at once don't overwrite or
    /// delete each other's.
    /// </summary>
    private readonly string clientPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-tutorials-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly BenchGame bench;
    private readonly GameSession session;

    public BenchTutorials(int tutorials)
    {
        Subtypes = [.. Enumerable.Range(0, tutorials).Select(static i => "bench_tutorial_" + i)];
        var server = new StringBuilder("{\"tutorial\": {\"_subtypes\": {");
        var client = new StringBuilder("{\"tutorial\": {\"_subtypes\": {");
        // One entry more than the client's steps: 7 empty objects against 6.
        string entries = string.Join(", ", Enumerable.Repeat("{}", Steps + 1));
        string substeps = string.Join(", ", Enumerable.Repeat("{\"subtype\": \"select_hud_button\"}", Substeps));
        string steps = string.Join(", ", Enumerable.Repeat("{\"substeps\": [" + substeps + "]}", Steps));
        for (int i = 0; i < tutorials; i++)
        {
            string separator = i == 0 ? string.Empty : ", ";
            server.Append(separator).Append('"').Append(Subtypes[i]).Append("\": {\"steps\": [").Append(entries).Append("]}");
            client.Append(separator).Append('"').Append(Subtypes[i]).Append("\": {\"steps\": [").Append(steps).Append("]}");
        }

        // Rounds up, so 5 tutorials split into 3 first-time and 2 contextual, and a single one
        // leaves the contextual list empty.
        int firstTime = (tutorials + 1) / 2;
        server.Append("}}}");
        client.Append("}}, \"tutorial_playlist\": {\"_subtypes\": {")
            .Append(Playlist("ftue_main", true, Subtypes[..firstTime])).Append(", ")
            .Append(Playlist("contextual", false, Subtypes[firstTime..])).Append("}}}");

        bench = new BenchGame(server.ToString());
        // Written before the session starts, which is given this path.
        File.WriteAllText(clientPath, client.ToString());
        Player = new Player(new PlayerMold());
        session = bench.StartSession(clientPath, "tutorial documents", Player);
    }

    public string[] Subtypes { get; }

    public Player Player { get; }

    public void Dispose()
    {
        // The session ends before the game that started it, and the file goes last.
        session.Dispose();
        bench.Dispose();
        File.Delete(clientPath);
    }

    /// <summary>
    /// Names go in unescaped, which suits the generated ones; a name with a quote would break the
    /// JSON.
    /// </summary>
    private static string Playlist(string subtype, bool ftue, IEnumerable<string> listed) =>
        "\"" + subtype + "\": {\"ftue\": " + (ftue ? "true" : "false") + ", \"tutorials\": ["
        + string.Join(", ", listed.Select(static name => "{\"subtype\": \"" + name + "\"}")) + "]}";
}
