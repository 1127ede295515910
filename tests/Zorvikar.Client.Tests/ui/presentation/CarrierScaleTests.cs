using System.Numerics;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>A carrier's model scale on the battle field: its document's, or its own size when the document gives none.</summary>
public sealed class CarrierScaleTests : IDisposable
{
    private const string ClientDocuments = """
        {"carrier": {"_subtypes": {"sized": {"player_scale": 1.5, "enemy_scale": 2}, "unsized": {}}}}
        """;

    private readonly CacheWorld world = new("{}", ClientDocuments);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("sized", "player", 1.5f)]
    [InlineData("sized", "enemy", 2f)]
    [InlineData("unsized", "player", 1f)]
    [InlineData("unsized", "enemy", 1f)]
    public void AScaleTheDocumentLeavesOutKeepsTheModelsOwnSize(string subtype, string side, float expected) =>
        Assert.Equal(new Vector3(expected), CarrierUtils.GetScale(subtype, side));
}
