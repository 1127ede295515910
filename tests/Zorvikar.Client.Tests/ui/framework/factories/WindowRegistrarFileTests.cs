using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

/// <summary>
/// A feature's registrar of its windows is found by its name: each [WindowContent] class has a file of its own, named
/// after it, rather than sitting below a panel it registers.
/// </summary>
public sealed partial class WindowRegistrarFileTests
{
    [Theory]
    [InlineData("features/marches/MarchWindows.cs", "[WindowContent]\npublic static class MarchWindows\n{\n}", "")]
    [InlineData("features/marches/MarchInformationPopupPanel.cs", "public sealed class MarchInformationPopupPanel\n{\n}\n\n[WindowContent]\npublic static class MarchWindows\n{\n}", "MarchWindows in features/marches/MarchInformationPopupPanel.cs")]
    [InlineData("features/shop/rewards/MissionRewardWindow.cs", "[WindowContent]\npublic sealed class MissionRewardWindow : IMissionRewardWindow\n{\n}", "")]
    [InlineData("features/marches/MarchPanel.cs", "[Zorvikar.Client.Ui.Framework.WindowContent]\npublic static class MarchWindows\n{\n}", "MarchWindows in features/marches/MarchPanel.cs")]
    [InlineData("features/marches/MarchPanel.cs", "[global::Zorvikar.Client.Ui.Framework.WindowContentAttribute()]\ninternal static class MarchWindows\n{\n}", "MarchWindows in features/marches/MarchPanel.cs")]
    [InlineData("features/marches/MarchPanel.cs", "[Obsolete(\"old\"), WindowContent]\n[Other]\npublic static class MarchWindows\n{\n}", "MarchWindows in features/marches/MarchPanel.cs")]
    [InlineData("features/marches/MarchPanel.cs", "[WindowContentBlueprint]\npublic static class MarchWindows\n{\n}", "")]
    public void ARegistrarOutsideAFileNamedAfterItIsFound(string path, string text, string expected) =>
        Assert.Equal(expected, string.Join(", ", Misplaced(path, text)));

    [Fact]
    public void EachRegistrarHasAFileNamedAfterIt()
    {
        var misplaced = ClientProjects.SourceFiles().SelectMany(file => Misplaced(file.Path, File.ReadAllText(file.FullPath))).ToList();

        Assert.True(misplaced.Count == 0, "A window registrar sits in another type's file; give it its own:\n" + string.Join("\n", misplaced));
    }

    private static IEnumerable<string> Misplaced(string path, string text) =>
        Registrar().Matches(SourceCode.Code(text))
            .Select(match => match.Groups[1].Value)
            .Where(name => name != Path.GetFileNameWithoutExtension(path).Split('.')[0])
            .Select(name => name + " in " + path);

    // The attribute as it may be written: by its name or its namespace's, with or without "Attribute" and empty
    // parentheses, alone or among others in its brackets, with more attributes after it.
    [GeneratedRegex(@"\[(?:[^\[\]]*,)?\s*(?:global::)?(?:\w+\s*\.\s*)*WindowContent(?:Attribute)?\s*(?:\(\s*\))?\s*(?:,[^\[\]]*)?\]\s*(?:\[[^\[\]]*\]\s*)*(?:\w+\s+)*class\s+(\w+)")]
    private static partial Regex Registrar();
}
