using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The words of every window come through text keys: no label or button is handed a literal English string.</summary>
[LongCases]
public sealed class BlueprintTextLintTests
{
    // Words that read the same in every language: names of outside services and accounts, and the pause sign.
    private static readonly HashSet<string> SameInEveryLanguage = new(StringComparer.Ordinal) { "Facebook", "Discord", "@zorvikar", "#zorvikar", "II" };

    // The developer panels of the rendering test scenes, which no player meets.
    private static readonly string[] DeveloperScreens =
    [
        Path.GetRelativePath(LocalDataSet.SourceRoot, ClientProjects.LayerFolder("devtools")),
        Path.GetRelativePath(LocalDataSet.SourceRoot, Path.Combine(ClientProjects.LayerFolder("features"), "graphics", "effects", "MaterialDebugger.cs")),
    ];

    private static readonly BlueprintTextLint.TextParameters Parameters =
        BlueprintTextLint.TextParameters.Of([.. ClientProjects.Assemblies, typeof(Zorvikar.Engine.SceneObject).Assembly]);

    [Fact]
    public void NoWindowHandsALabelOrButtonLiteralWords()
    {
        var found = ClientProjects.SourceFiles()
            .Select(file => Path.GetRelativePath(LocalDataSet.SourceRoot, file.FullPath))
            .Where(file => !DeveloperScreens.Any(screen => file.StartsWith(screen, StringComparison.Ordinal)) && !IsBuildOutput(file))
            .SelectMany(file => BlueprintTextLint.Scan(file, File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, file)), Parameters))
            .Where(f => !SameInEveryLanguage.Contains(f.Words))
            .Select(f => f.ToString()).Order(StringComparer.Ordinal).ToList();

        Assert.True(found.Count == 0, "Literal words handed to labels and buttons (give them a text key in the bundled languages):\n" + string.Join("\n", found));
    }

    // What the lint reads as handing words to a widget, and what it leaves: a key's fall-back, a name, a symbol, a key.
    [Theory]
    [InlineData("""label.Text = "No battle pass";""", "Text = | No battle pass")]
    [InlineData("""WindowParts.Button(rect, "Continue", ButtonSkinType.Primary, name: "Continue Button");""", "Button(…) | Continue")]
    [InlineData("WindowParts.Text(\"Message\", rect,\n    \"The game restarts\", style, TextAnchor.MiddleCenter);", "Text(…) | The game restarts")]
    [InlineData("""WindowParts.Title(panel, text: "Server status");""", "Title(…) | Server status")]
    [InlineData("""WindowParts.Button(rect, LanguageContext.GetScriptText("ok_text", "OK"), ButtonSkinType.Primary);""", null)]
    [InlineData("""WindowParts.Text("Lock Mark", rect, string.Empty, style, TextAnchor.MiddleCenter);""", null)]
    [InlineData("""WindowParts.Button(rect, "+", ButtonSkinType.Primary);""", null)]
    [InlineData("""WindowParts.Text("Key", rect, "alliance_help_title", style, TextAnchor.MiddleLeft);""", null)]
    [InlineData("""// label.Text = "Old words";""", null)]
    [InlineData("""builder.Append("Units Loaded: ");""", null)]
    [InlineData("""WindowParts.Row("Buttons", rect, 12f, TextAnchor.MiddleLeft);""", null)]
    public void ALiteralIsFoundWhereItIsHandedToAWidgetAsItsWords(string line, string? expected)
    {
        var found = BlueprintTextLint.Scan("Case.cs", "class Case\n{\n    void Build()\n    {\n        " + line + "\n    }\n}\n", Parameters);

        Assert.Equal(expected == null ? [] : [expected], found.Select(f => f.Target + " | " + f.Words));
        Assert.All(found, f => Assert.Equal(5 + (line.Contains('\n', StringComparison.Ordinal) ? 1 : 0), f.Line));
    }

    private static bool IsBuildOutput(string file) =>
        file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");
}
