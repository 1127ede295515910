/*
 * Posts URL-encoded forms to the desk and compares what it leaves behind in memory, in the ticket
 * file and in the server's log. Each test has its own server and its own temporary folder, both
 * made in InitializeAsync. At the end xunit calls DisposeAsync, which stops the server, and then
 * Dispose, which deletes the folder, so the storage outlives the running server.
 */
using Zorvikar.LocalServer.Support;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.LocalServer.Tests.Http;

/// <summary>The support desk's ticket form: each ticket kept once as a JSON line, a deletion once per player and device, the switch that refuses, and no value in the log.</summary>
public sealed class SupportDeskTests : IAsyncLifetime, IDisposable
{
    private const string Deletion = "email=a%40b.co&info=AUTOMATED+MESSAGE%3A+Please+delete+my+account.%0A&cat=account_deletion&hwid=hw-1&platform=desktop&tag%5B%5D=desktop&tag%5B%5D=Zorvik&player_id=1001";
    private readonly string storage = Path.Combine(Path.GetTempPath(), "zorvikar-desk-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = [];
    private LocalGameServer server = null!;

    public Task InitializeAsync()
    {
        Directory.CreateDirectory(storage);
        // The log callback can run on a server thread while the test reads the list, so both sides
        // take the same lock.
        server = CheckedServer.New(new LocalGameServerOptions { StorageDirectory = storage, Log = line => { lock (lines) { lines.Add(line); } } });
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(storage, true);
    }

    [Fact]
    public async Task TicketsAreKeptAsJsonLinesWithTheirTagsAndADeletionOnlyOncePerPlayerAndDevice()
    {
        Assert.Equal((200, "0"), await Post("email=a%40b.co&info=Lost+my+city&cat=bug_report&hwid=hw-1&tag%5B%5D=desktop&tag%5B%5D=Zorvik"));
        Assert.Equal((200, "0"), await Post(Deletion));
        // The repeated deletion is answered 0 like the first, so only the stored tickets show that
        // it was dropped.
        Assert.Equal((200, "0"), await Post(Deletion));
        Assert.Equal((200, "0"), await Post(Deletion.Replace("hw-1", "hw-2", StringComparison.Ordinal)));

        // Four posts leave three tickets: the bug report, the deletion for hw-1 and the one for
        // hw-2.
        Assert.Equal(["bug_report", "account_deletion", "account_deletion"], server.SupportDesk.Tickets.Select(t => (string?)t["cat"]));
        Assert.Equal(["desktop", "Zorvik"], server.SupportDesk.Tickets[0]["tag[]"]!.AsArray().Select(t => (string?)t));
        Assert.Equal(3, File.ReadAllLines(server.SupportDesk.TicketFile!).Length);
        lock (lines)
        {
            Assert.DoesNotContain(lines, line => line.Contains("a@b.co", StringComparison.Ordinal) || line.Contains("Lost", StringComparison.Ordinal) || line.Contains("hw-1", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task TheSwitchMakesTheDeskAnswerOneAndKeepNothing()
    {
        server.SupportDesk.Refuses = true;

        // A refusal is still status 200; only the body tells it from an accepted ticket.
        Assert.Equal((200, SupportDesk.Refused), await Post("email=a%40b.co&info=x&cat=other"));
        Assert.Empty(server.SupportDesk.Tickets);
    }

    private Task<(int Status, string Body)> Post(string body) =>
        RawHttpClient.ExchangeAsync(server.HttpPort, RawHttpClient.FormPost(SupportDesk.TicketPath, body));
}
