using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>Names, descriptions and sprites that server documents take from the client documents of the running game.</summary>
[Collection(DocumentTestCollection.Name)]
public sealed class ClientDressingTests : IDisposable
{
    private readonly GameManager game = new();

    public ClientDressingTests() => GameClient.Reset();

    public void Dispose() => GameClient.Reset();

    [Fact]
    public void WithoutLoadedClientDocumentsDescriptionsAreEmptyAndLogged()
    {
        using var log = LogCapture.Start();

        var descriptions = new[]
        {
            Parse<BuffMold>("""{"subtype": "gather_speed"}""").GetDescription(),
            Parse<CurrencyMold>("""{"subtype": "gold"}""").GetDescription(),
            Parse<StructureMold>("""{"subtype": "barracks"}""").GetDescription(),
        };

        Assert.Equal(new string?[] { "", "", "" }, descriptions);
        Assert.Equal(["No molds loaded", "No molds loaded", "No molds loaded"], log.Errors);
    }

    [Fact]
    public void ABuffIsNamedDescribedAndDrawnByItsClientDocument()
    {
        StartGame();
        var dressed = Parse<BuffMold>("""{"subtype": "gather_speed", "value": 25}""");
        var plain = Parse<BuffMold>("""{"subtype": "march_speed"}""");

        Assert.Equal("buff_gather_speed_name", dressed.GetName());
        Assert.Equal("Gathering is faster", dressed.GetDescription());
        Assert.Equal(("gather_speed_icon", "ab12", true), (dressed.GetSprite()!.name, dressed.GetSprite()!.guid, dressed.GetSprite()!.atlas));
        Assert.Null(plain.GetName());
        Assert.Null(plain.GetSprite());
    }

    [Fact]
    public void AMissingClientDocumentOfALoadedTypeIsLoggedAndDescribedAsEmpty()
    {
        StartGame();
        using var log = LogCapture.Start();

        Assert.Equal("", Parse<BuffMold>("""{"subtype": "march_speed"}""").GetDescription());
        Assert.Equal("", Parse<StructureMold>("""{"subtype": "barracks"}""").GetDescription());
        Assert.Single(log.Errors, line => line.StartsWith("Missing mold: buff, march_speed", StringComparison.Ordinal));
    }

    private void StartGame()
    {
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<BuffDressing>("buff"));
        registry.AddMoldCreator(new TestCreator<SpriteRefClient>("sprite_ref"));
        registry.MarkInitialized();
        var client = DocumentFiles.Loaded(
            """
            {"buff": {"_subtypes": {"gather_speed": {
              "name": "buff_gather_speed_name", "description": "Gathering is faster",
              "sprite": {"name": "gather_speed_icon", "guid": "ab12", "atlas": true}}}}}
            """,
            registry: registry);
        game.SetClientMoldManager(client);
        GameClient.SetManager(game);
    }

    // Stands for the buff client document: a name tag, a description already in the player's language, a sprite.
    private sealed class BuffDressing : ClientGameMold, INameable, IDescription, ISingleSpriteAsset
    {
        private string? name;
        private string? description;
        private SpriteRefClient? sprite;

        public BuffDressing()
            : base("buff")
        {
        }

        public string? GetName() => name;

        public string? GetDescription() => description;

        public SpriteRefClient? GetSprite() => sprite;

        public override BuffDressing CloneNew() => new();

        public override BuffDressing DoClone() => new() { name = name, description = description, sprite = sprite };

        protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
        {
            switch (key)
            {
                case "name":
                    name = value.ReadString();
                    break;
                case "description":
                    description = value.ReadString();
                    break;
                case "sprite":
                    sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                    break;
            }
        }
    }
}
