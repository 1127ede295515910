/*
 * Casts a parsed document to the model's key-value record and checks that type and subtype carry
 * over and that ToString joins key and value as "target: iron_vein".
 */
using Zorvikar.Client.Data.Documents.Players;
using KeyValueData = Zorvikar.Client.Data.Model.Players.Data;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class DataTests
{
    [Fact]
    public void AKeyValueRecordKeepsBothTextsAndShowsThemAsAPair()
    {
        var data = (KeyValueData)Parse<DataMold>("""{"subtype": "march_target", "key": "target", "value": "iron_vein"}""")!;

        Assert.Equal(("data", "march_target"), (data.Type, data.Subtype));
        Assert.Equal("target: iron_vein", data.ToString());
    }
}
