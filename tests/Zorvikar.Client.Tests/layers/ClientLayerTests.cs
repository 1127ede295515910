using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The client is layered framework &lt; core &lt; data &lt; assets &lt; services &lt; ui &lt; features (the developer
/// tools with the features): a file may name its own layer and those below it, never one above, nor reach one
/// through what its compiled code uses without naming it (a member whose type lives above). The files that
/// still reach up are listed with what they reach; a new one, or a listed one reaching further, fails with its
/// name. A listed file that no longer reaches as far must leave the list, so that it only ever shrinks.
/// </summary>
[LongCases]
public sealed partial class ClientLayerTests
{
    [Fact]
    public void NoFileReachesUpBeyondTheListedOnes()
    {
        Dictionary<string, string[]> found = ReachedAbove();

        var unexpected = found
            .Where(file => !Exceptions.TryGetValue(file.Key, out string[]? allowed) || file.Value.Except(allowed).Any())
            .Select(file => ClientProjects.SourcePath(file.Key) + " reaches " + string.Join(", ", file.Value.Except(Exceptions.GetValueOrDefault(file.Key) ?? [])))
            .ToList();

        Assert.True(unexpected.Count == 0, "Client code names a layer above its own; move the type it needs down to the lowest layer that uses it, or declare an interface there that the upper layer implements:\n" + string.Join("\n", unexpected));
    }

    [Fact]
    public void TheListOfFilesThatReachUpHoldsNoneThatStopped()
    {
        Dictionary<string, string[]> found = ReachedAbove();

        var stale = Exceptions
            .Where(entry => !found.TryGetValue(entry.Key, out string[]? reached) || entry.Value.Except(reached).Any())
            .Select(entry => "[\"" + entry.Key + "\"] = [" + string.Join(", ", (found.GetValueOrDefault(entry.Key) ?? []).Select(name => "\"" + name + "\"")) + "],")
            .ToList();

        Assert.True(stale.Count == 0, "These files no longer reach as far as listed; shrink their entries to what they reach now (an empty entry goes):\n" + string.Join("\n", stale));
    }

    [Theory]
    [InlineData("data/model/X.cs", "namespace Zorvikar.Client.Data.Model;\nusing Zorvikar.Client.Ui.Widgets;", "Ui.Widgets")]
    [InlineData("data/model/X.cs", "namespace Zorvikar.Client.Data.Model;\nclass X { Features.City.CityTile? tile; }", "Features.City")]
    [InlineData("core/X.cs", "namespace Zorvikar.Client.Core;\nclass X { object o = Zorvikar.Client.Services.Thing.Get(); }", "Services")]
    [InlineData("ui/hud/X.cs", "namespace Zorvikar.Client.Ui.Hud;\nusing Zorvikar.Client.Data.Model;\nusing Zorvikar.Client.Ui.Widgets;\nclass X { int n = Data.Count; }", "")]
    [InlineData("devtools/X.cs", "namespace Zorvikar.Client.Devtools;\nusing Zorvikar.Client.Features.City;", "")]
    [InlineData("framework/X.cs", "namespace Zorvikar.Client.Framework.Network;\n// the Ui.Widgets log\nusing Zorvikar.Client.Core;", "Core, Ui.Widgets")]
    public void AFileReachesTheLayersAboveItThatItNames(string path, string text, string expected)
    {
        var known = new HashSet<string>(["Core", "Data.Model", "Features.City", "Services", "Ui.Hud", "Ui.Widgets"], StringComparer.Ordinal);

        Assert.Equal(expected, string.Join(", ", Above(path, ClientSourceImports.Named(text, known))));
    }

    /// <summary>Each client file that names a layer above its own, with the namespaces it names there.</summary>
    private static Dictionary<string, string[]> ReachedAbove() =>
        ClientSourceImports.CompiledScan
            .Select(file => (file.Key, Reached: Above(file.Key, file.Value)))
            .Where(file => file.Reached.Length > 0)
            .ToDictionary(file => file.Key, file => file.Reached, StringComparer.Ordinal);

    private static string[] Above(string path, string[] named)
    {
        int rank = ClientSourceImports.RankOf(ClientSourceImports.LayerOfPath(path));
        Assert.True(rank >= 0, path + " is in no layer's folder");
        return [.. named.Where(name => ClientSourceImports.RankOf(name.Split('.')[0]) > rank)];
    }
}
