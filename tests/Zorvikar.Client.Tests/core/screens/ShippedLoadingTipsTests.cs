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
}
