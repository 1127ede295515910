using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// A player's walk and lint over every window took minutes in one case, and the run waited for the longest: each
// player's windows are cut into parts, each a case of its own on a program of its own, and the cases run side by
// side. A window's part is fixed by its place among the factory's window keys, every few keys to a part, so that the
// costly windows the table lists together (the alliance's, the shop's) spread over the parts.
public sealed partial class ScreenLintTests
{
    /// <summary>The parts each player's press walk is cut into, besides those of the windows pressed alone.</summary>
    private const int PressParts = 12;

    // The windows whose presses alone take as long as a part's (a rally's members and marches, the territory's
    // buildings, the coordinates' menu over the world map): each is pressed in a part of its own, and the rally, whose
    // presses alone took longer than any part, in two, each pressing every other of its controls.
    private static readonly (string Window, int ControlParts)[] AloneWindows =
        [("AllianceRallyPanel", 2), ("AllianceTerritoryPanel", 1), ("WorldMapCoordinatesMenu", 1)];

    private static readonly string[] PressedAlone = [.. AloneWindows.Select(alone => alone.Window)];

    /// <summary>The parts of the windows pressed alone, after the others: each a window and the part of its controls it presses.</summary>
    private static readonly (string Window, int ControlPart, int ControlParts)[] AloneParts =
        [.. AloneWindows.SelectMany(alone => Enumerable.Range(0, alone.ControlParts).Select(part => (alone.Window, part, alone.ControlParts)))];

    /// <summary>The parts each player's lint of the windows is cut into; the HUD states and scenes are a case of their own.</summary>
    private const int LintParts = 3;

    /// <summary>The window keys of the factory's rows, each once, in the rows' order.</summary>
    private static readonly List<string> WindowKeys = [.. WindowFactory.Rows.Select(row => row.Content).Distinct(StringComparer.Ordinal)];

    // Declared after the keys it is made of, so that they are there when it is made.
    private static readonly List<string> PressedTogether = [.. WindowKeys.Where(content => !PressedAlone.Contains(content))];

    /// <summary>The players the press walk is walked for, each in the parts.</summary>
    private static readonly string[] PressPlayers = [Veteran, VeteranInAlliance, NewPlayer];

    public static TheoryData<string, int> PressCases => Cases(PressPlayers, PressParts + AloneParts.Length);

    public static TheoryData<string, int> LintCases => Cases([Veteran, VeteranInAlliance, NewPlayer, VeteranInAdvent], LintParts);

    private static TheoryData<string, int> Cases(string[] players, int parts)
    {
        var cases = new TheoryData<string, int>();
        foreach (string player in players)
        {
            for (int part = 0; part < parts; part++)
            {
                cases.Add(player, part);
            }
        }

        return cases;
    }

    /// <summary>Whether the window key is pressed in the part of the press walk, with all its controls or a part of them.</summary>
    internal static bool InPressPart(string content, int part) =>
        PressedAlone.Contains(content) ? part >= PressParts && AloneParts[part - PressParts].Window == content : InPart(PressedTogether, content, part, PressParts);

    /// <summary>The part of its windows' controls the part of the press walk presses, of so many.</summary>
    internal static (int Part, int Parts) PressedControls(int part) =>
        part >= PressParts ? (AloneParts[part - PressParts].ControlPart, AloneParts[part - PressParts].ControlParts) : (0, 1);

    /// <summary>Whether the window key is walked in the part, one of so many.</summary>
    internal static bool InPart(string content, int part, int parts) => InPart(WindowKeys, content, part, parts);

    private static bool InPart(List<string> keys, string content, int part, int parts) => keys.IndexOf(content) is >= 0 and int at && at % parts == part;

    /// <summary>
    /// Whether a finding's key (the player's case | where | the widget | the kind) is the part's to report: a window's
    /// is the part's that walks the window, and the rest (the HUD's states, the windows opened in their own scene) the
    /// HUD's case's, <paramref name="part"/> null.
    /// </summary>
    private static bool Owns(string key, string player, int? part, IReadOnlySet<string> walked)
    {
        string prefix = player + " | ";
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        string where = key[prefix.Length..];
        int end = where.IndexOfAny([' ', '|']);
        string content = end < 0 ? where : where[..end];
        return walked.Contains(content) ? part is int own && InPart(content, own, LintParts) : part == null;
    }

    /// <summary>The window keys the window parts walk over the city: those with content, but those opened in their own scene.</summary>
    private static HashSet<string> WalkedOverTheCity(WindowFactory factory) =>
        [.. WindowKeys.Where(content => factory.GetContentBlueprint(content) != null && !OpenedInTheirScene.Contains(content))];

    // A window whose controls are cut into parts is pressed in each of them, every part of its controls once.
    [Fact]
    public void EachPlayersPartsTogetherWalkAndLintEveryWindowRowOnce()
    {
        var faults = new List<string>();
        foreach ((string walk, TheoryData<string, int> cases, Func<string, int, bool> inPart, Func<int, (int Part, int Parts)> controls) in new (string, TheoryData<string, int>, Func<string, int, bool>, Func<int, (int, int)>)[]
            { ("press walk", PressCases, InPressPart, PressedControls), ("lint", LintCases, (content, part) => InPart(content, part, LintParts), part => (0, 1)) })
        {
            foreach (IGrouping<string, int> player in cases.Select(data => ((string)data[0], (int)data[1])).GroupBy(data => data.Item1, data => data.Item2))
            {
                foreach (WindowRow row in WindowFactory.Rows)
                {
                    (int Part, int Parts)[] held = [.. player.Where(part => inPart(row.Content, part)).Select(controls)];
                    if (held.Length == 0 || held.Any(cut => cut.Parts != held.Length) || !held.Select(cut => cut.Part).Order().SequenceEqual(Enumerable.Range(0, held.Length)))
                    {
                        faults.Add(walk + " | " + player.Key + " | " + row.Content + " in " + held.Length + " parts, pressing controls " + string.Join(", ", held.Select(cut => cut.Part + " of " + cut.Parts)));
                    }
                }

                faults.AddRange(player.Where(part => !WindowKeys.Any(content => inPart(content, part))).Select(part => walk + " | " + player.Key + " | part " + part + " walks no window"));
            }
        }

        Assert.True(faults.Count == 0, "The parts leave windows out or walk them twice:\n" + string.Join("\n", faults));
    }

    // A finding is the report of one case of the player's lint alone: of the part that walks its window, or of the
    // HUD's case for the HUD's states and the windows opened in their own scene.
    [Theory]
    [InlineData("veteran | BaseItemsPanel tab 0.1 frame | City Canvas/Tabs | reads as another control", "BaseItemsPanel")]
    [InlineData("veteran | SettingsPanel HUD | City Canvas/HUD/Header | is covered", "SettingsPanel")]
    [InlineData("veteran | AllianceMemberOptionsPanel | . | is not shown", "AllianceMemberOptionsPanel")]
    [InlineData("veteran | HUD PlayerBase frame | City Canvas/HUD | draws a text key", null)]
    [InlineData("veteran | RallyPanel | . | is not shown", null)]
    public void AFindingIsOwnedByTheOneCaseThatWalksWhereItWasFound(string key, string? window)
    {
        HashSet<string> walked = [.. WindowKeys.Where(content => !OpenedInTheirScene.Contains(content))];
        int?[] cases = [null, .. Enumerable.Range(0, LintParts).Select(part => (int?)part)];

        int?[] owners = [.. cases.Where(part => Owns(key, Veteran, part, walked))];

        int? owner = window == null ? null : Enumerable.Range(0, LintParts).Single(part => InPart(window, part, LintParts));
        Assert.Equal(new[] { owner }, owners);
        Assert.DoesNotContain(cases, part => Owns(key, NewPlayer, part, walked));
    }
}
