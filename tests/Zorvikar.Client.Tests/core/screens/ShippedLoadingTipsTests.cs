using System.Text.Json;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Core.Screens;

/// <summary>The tips in rotation against the built-in texts the program ships.</summary>
public sealed class ShippedLoadingTipsTests
{
    [Fact]
    public void EveryTipInRotationHasAShippedText()
    {
        using var texts = JsonDocument.Parse(File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, "assets", "language", "client_init_en-US.json")));

        var missing = InitLoadingScreenTips.Instance.Tips.Where(key => !texts.RootElement.TryGetProperty("~script_" + key, out _)).ToList();

        Assert.Empty(missing);
    }

    // A tip names a structure as the city and its windows do, or a newcomer looks for one the game has not.
    [Theory]
    [InlineData("~structure_headquarters", "command centre")]
    [InlineData("~structure_warehouse", "storehouse")]
    public void ATipNamesAStructureByItsServedName(string structureKey, string otherName)
    {
        using var tips = JsonDocument.Parse(File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, "assets", "language", "client_init_en-US.json")));
        using var served = JsonDocument.Parse(File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, "tools", "LocalServer", "data", "en-US.json")));
        string name = served.RootElement.GetProperty(structureKey).GetString()!;
        var texts = tips.RootElement.EnumerateObject()
            .Where(text => text.Name.StartsWith("~script_loading_screen_tip_", StringComparison.Ordinal))
            .Select(text => text.Value.GetString()!)
            .ToList();

        Assert.DoesNotContain(texts, text => text.Contains(otherName, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(texts, text => text.Contains(name, StringComparison.Ordinal));
    }
}
