/*
 * Checks that a damaged unpacked data file is restored from the archive beside it. A first client
 * fills the data folder and closes, the test overwrites one JSON file, and a second client starts
 * on the same folder. The restored bytes, the single warning and the server's request list
 * together show that the repair was made locally.
 */
using Zorvikar.Client.Core;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// A start on a data folder whose unpacked data file a bad disk damaged while its archive and companion
/// still match: the copy is made again from the archive, nothing is downloaded, and the start goes on.
/// </summary>
public sealed class DamagedDataFileTests : IDisposable
{
    private readonly LoadingServer local = new("damaged");

    public void Dispose() => local.Dispose();

    /// <summary>
    /// The second text is both the case's label and the key that Damage switches on, so the two
    /// must be changed together: an unknown text falls to the surrogate case.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "schema.json", "bytes that are not UTF-8 in a text" },
        { "molds.json", "cut short" },
        { "en-US.json", "garbage" },
        { "client_molds.json", "half a surrogate pair in a text" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedUnpackedCopyIsMadeAgainFromItsArchiveAndTheStartGoesOn(string file, string damage)
    {
        using (var first = local.StartLoaded())
        {
            // The first client closes only once its config file names a mold version, so the
            // second start finds a folder with its versions recorded.
            first.StepUntil(() => ConfigFile.Load(Path.Combine(local.DataFolder, ConfigFile.ConfigFileName))?.MoldVersion != null, "the saved versions");
        }

        string path = Path.Combine(local.DataFolder, file);
        byte[] installed = File.ReadAllBytes(path);
        File.WriteAllBytes(path, Damage(installed, damage));
        // Taken after the first start, whose own archive downloads would otherwise fail the last
        // assertion.
        int requestsBefore = local.Server.HttpRequests.Count;

        using var rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene after the " + damage + " " + file);

        Assert.Empty(rig.Desyncs);
        Assert.Equal(installed, File.ReadAllBytes(path));
        string line = Assert.Single(rig.Log.Warnings);
        Assert.StartsWith("The data file " + file + " was damaged (", line);
        // For "molds.json" the warning must end with "molds.gz".
        Assert.EndsWith("); it is made again from " + Path.ChangeExtension(file, ".gz"), line);
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Exceptions);
        Assert.DoesNotContain(local.Server.HttpRequests.Skip(requestsBefore), request => request.Path.EndsWith(".gz", StringComparison.Ordinal));
    }

    /// <summary>
    /// The surrogate case writes valid UTF-8 whose JSON escape is a lone high surrogate, so the
    /// fault shows only when the text is decoded.
    /// </summary>
    private static byte[] Damage(byte[] installed, string damage) => damage switch
    {
        "bytes that are not UTF-8 in a text" => [.. "{\"a\": \""u8, 0xFF, 0xFE, .. "\"}"u8],
        "cut short" => installed[..(installed.Length / 2)],
        "garbage" => "garbage!!"u8.ToArray(),
        _ => [.. "{\"a\": \"\\ud800\"}"u8],
    };
}
