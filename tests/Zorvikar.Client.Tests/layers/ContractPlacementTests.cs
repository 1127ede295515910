using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// An interface declared below the features that one feature alone implements, and that code elsewhere calls (another
/// feature, the ui, the game's rules outside the interface's own folder), is a contract that feature serves: it lives
/// in a contracts folder, ui/contracts or data/contracts, where the next engineer looks for what a feature serves.
/// An interface of a lower layer's own machinery, which only that machinery calls, stays beside it; so does one that
/// a lower layer implements too, or that several features fill alike. The features' root folder is the session's
/// composition, which ties every feature: it serves as one feature of its own, and its naming an interface is no call.
/// </summary>
public sealed partial class ContractPlacementTests
{
    /// <summary>
    /// Interfaces that fit the rule and stay where they are, with the reason; the list only shrinks.
    /// </summary>
    private static readonly Dictionary<string, string> Exceptions = new(StringComparer.Ordinal)
    {
        ["IGameSessionHandler"] = "core's game manager makes the sessions through it, and core is below every contracts folder",
        ["IAllianceMemberSearchCallback"] = "the test and answers of the alliance cache's member search, handed to the cache with each search by whoever asks",
    };

    [Fact]
    public void EveryInterfaceAFeatureServesToOthersIsInAContractsFolder()
    {
        var misplaced = MisplacedInTheClient.Value.Where(found => !Exceptions.ContainsKey(found.Interface)).Select(found => found.ToString()).ToList();

        Assert.True(misplaced.Count == 0, "A feature serves these to code outside it, and they sit outside the contracts folders; move each to ui/contracts/<feature>, or to data/contracts/<feature> when the game's rules call it:\n" + string.Join("\n", misplaced));
    }

    [Fact]
    public void TheListOfExceptionsHoldsOnlyInterfacesThatStillFitTheRule()
    {
        var found = MisplacedInTheClient.Value.Select(contract => contract.Interface).ToHashSet(StringComparer.Ordinal);

        Assert.True(Exceptions.Keys.All(found.Contains), "No longer served by one feature to others from outside the contracts; take them off the list: " + string.Join(", ", Exceptions.Keys.Where(name => !found.Contains(name))));
    }

    [Fact]
    public void AnInterfaceOneFeatureServesToTheUiOutsideTheContractsIsFound()
    {
        var sources = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["data/rules/services/IGlowOutline.cs"] = "namespace Zorvikar.Client.Data.Rules.Services; public interface IGlowOutline { void Show(); }",
            ["data/rules/services/IRulesOwnHook.cs"] = "namespace Zorvikar.Client.Data.Rules.Services; public interface IRulesOwnHook { }",
            ["data/rules/services/HookRunner.cs"] = "class HookRunner { IRulesOwnHook? hook; }",
            ["data/contracts/graphics/ISparkle.cs"] = "namespace Zorvikar.Client.Data.Contracts.Graphics; public interface ISparkle { }",
            ["ui/widgets/IRowLook.cs"] = "namespace Zorvikar.Client.Ui.Widgets; public interface IRowLook { }",
            ["features/graphics/effects/GlowOutline.cs"] = "sealed class GlowOutline : Component,\n    IGlowOutline, ISparkle\n{ }",
            ["features/city/CityHook.cs"] = "public sealed class CityHook : IRulesOwnHook { }",
            ["features/city/CityRowLook.cs"] = "sealed class CityRowLook : IRowLook { }",
            ["features/shop/ShopRowLook.cs"] = "sealed class ShopRowLook : IRowLook { }",
            ["ui/figures/BaseFigure.cs"] = "class BaseFigure { IGlowOutline? outline; ISparkle? sparkle; IRowLook? look; }",
        };

        Assert.Equal(["IGlowOutline (data/rules/services/IGlowOutline.cs), served by features/graphics, called by ui/figures/BaseFigure.cs"], Misplaced(sources).Select(found => found.ToString()));
    }

    // What the client's own sources hold, found once for the process: they stand still while the tests run, and the
    // search reads every file.
    private static readonly Lazy<IReadOnlyList<Served>> MisplacedInTheClient = new(() =>
        Misplaced(ClientProjects.SourceFiles().ToDictionary(file => file.Path, file => SourceCode.Code(File.ReadAllText(file.FullPath)), StringComparer.Ordinal)));

    /// <summary>One interface outside the contracts that a feature serves to code outside it.</summary>
    private sealed record Served(string Interface, string File, string Feature, IReadOnlyList<string> Callers)
    {
        public override string ToString() => Interface + " (" + File + "), served by " + Feature + ", called by " + string.Join(", ", Callers);
    }

    /// <summary>
    /// The interfaces below the features, outside the contracts, that the files of one feature alone implement and
    /// that files outside that feature and the interface's own folder name; <paramref name="sources"/> is each file's
    /// code without comments and texts, by its path below its project (<c>data/rules/X.cs</c>).
    /// </summary>
    private static List<Served> Misplaced(IReadOnlyDictionary<string, string> sources)
    {
        var names = sources.ToDictionary(source => source.Key, source => SourceCode.Names(source.Value).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        var bases = sources.ToDictionary(source => source.Key, source => Bases(source.Value), StringComparer.Ordinal);
        var served = new List<Served>();
        foreach ((string file, string code) in sources.Where(source => IsBelowTheFeatures(source.Key) && !IsContract(source.Key)))
        {
            foreach (string name in InterfaceDeclaration().Matches(code).Select(match => match.Groups[1].Value))
            {
                var implementers = bases.Where(source => source.Value.Contains(name)).Select(source => source.Key).ToList();
                var features = implementers.Select(FeatureFolder).Distinct(StringComparer.Ordinal).ToList();
                if (features.Count != 1 || features[0] is not { } feature)
                {
                    continue;
                }

                string folder = file[..(file.LastIndexOf('/') + 1)];
                var callers = sources
                    .Where(source => source.Key != file && !source.Key.StartsWith(folder, StringComparison.Ordinal)
                        && FeatureFolder(source.Key) != feature && FeatureFolder(source.Key) != Composition && names[source.Key].Contains(name))
                    .Select(source => source.Key)
                    .Order(StringComparer.Ordinal)
                    .ToList();
                if (callers.Count > 0)
                {
                    served.Add(new Served(name, file, feature, callers));
                }
            }
        }

        return [.. served.OrderBy(found => found.Interface, StringComparer.Ordinal)];
    }

    /// <summary>The features' root folder, which composes the session from every feature.</summary>
    private const string Composition = "features";

    private static bool IsBelowTheFeatures(string path) => !path.StartsWith("features/", StringComparison.Ordinal) && !path.StartsWith(ClientSourceImports.Devtools + "/", StringComparison.Ordinal);

    private static bool IsContract(string path) => path.StartsWith("ui/contracts/", StringComparison.Ordinal) || path.StartsWith("data/contracts/", StringComparison.Ordinal);

    /// <summary>The feature folder a file is in (<c>features/city</c>), the root for the composition's own files, null outside the features.</summary>
    private static string? FeatureFolder(string path)
    {
        string[] parts = path.Split('/');
        return parts[0] != "features" ? null : parts.Length == 2 ? Composition : "features/" + parts[1];
    }

    /// <summary>The names that the classes, structs and records of the code list among their bases, their constraints left out.</summary>
    private static HashSet<string> Bases(string code) =>
        BaseList().Matches(code).SelectMany(match => SourceCode.Names(Regex.Split(match.Groups[1].Value, @"\bwhere\b")[0])).ToHashSet(StringComparer.Ordinal);

    [GeneratedRegex(@"\binterface\s+(I[A-Z]\w*)")]
    private static partial Regex InterfaceDeclaration();

    [GeneratedRegex(@"\b(?:class|struct|record)\s+[A-Z]\w*(?:<[^>{]*>)?(?:\([^)]*\))?\s*:([^{;]*)")]
    private static partial Regex BaseList();
}
