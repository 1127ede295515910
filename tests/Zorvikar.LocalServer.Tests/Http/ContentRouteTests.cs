/*
 * Starts a real local game server for each test and asks it over HTTP for its content catalogue,
 * content files and configuration. Without the season pack the catalogue must be missing and the
 * configuration must name no season; with it, both appear along with the packed files. xunit makes
 * a new instance of the class for each test, so switching the pack on in one test cannot reach the
 * other.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.Http;

public sealed class ContentRouteTests : IAsyncLifetime
{
    private readonly LocalGameServer server = new();
    private readonly HttpClient http = new();

    public Task InitializeAsync()
    {
        server.Start();
        // Relative request paths resolve against this address. It must be set before the first
        // request, because HttpClient refuses to change it afterwards.
        http.BaseAddress = new Uri(server.HttpBaseAddress);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await server.StopAsync();
    }

    [Fact]
    public async Task WithoutContentTheCatalogueIsNotFoundAndTheSeasonIsTheDefault()
    {
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("content/catalog.json")).StatusCode);
        Assert.DoesNotContain("seasonal_state", await ConfigText());
    }

    [Fact]
    public async Task TheSeasonPackListsTwoWinterAtlasesWhoseFilesUnpackToTheirSizeAndHash()
    {
        server.Content.SeasonPack = true;

        using var catalog = JsonDocument.Parse(await http.GetStringAsync("content/catalog.json"));
        var entries = catalog.RootElement.GetProperty("entries").EnumerateArray().ToArray();
        // The comparison includes order and count, so a third entry or a swapped pair fails.
        Assert.Equal(["winter_world", "winter_icons"], entries.Select(e => e.GetProperty("key").GetString()));
        foreach (JsonElement entry in entries)
        {
            Assert.Contains("winter", entry.GetProperty("labels").EnumerateArray().Select(l => l.GetString()));
            byte[] packed = await http.GetByteArrayAsync("content/files/" + entry.GetProperty("file").GetString());
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            gzip.CopyTo(unpacked);
            // Size and hash describe the unpacked bytes, not the gzip bytes sent over the wire.
            Assert.Equal(entry.GetProperty("size").GetInt64(), unpacked.Length);
            Assert.Equal(entry.GetProperty("sha256").GetString(), Convert.ToHexStringLower(SHA256.HashData(unpacked.ToArray())));
        }

        Assert.Contains("\"seasonal_state\":\"winter\"", await ConfigText());
        // Even with the pack on, a file name the catalogue does not list answers 404.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("content/files/ui_md.atlas")).StatusCode);
    }

    private async Task<string> ConfigText()
    {
        using var body = new StringContent("&", Encoding.UTF8, "application/x-www-form-urlencoded");
        return await (await http.PostAsync("auth/config", body)).Content.ReadAsStringAsync();
    }
}
