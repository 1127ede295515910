/*
 * Covers SpriteResourceManager, which loads sprite maps by key and holds requests until their map
 * arrives, and the maps themselves, which turn an enum value, a document or an index into a
 * sprite. Registry tests set the references, call Init and GetMap, then step frames so that the
 * load can finish and the held callbacks run. The other tests build a map in memory, without a
 * registry, and load through it with the fixture's tracker. Errors are read from the fixture's
 * log, where the exact text matters.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

public sealed class SpriteMapTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TwoRequestsMadeBeforeTheMapArrivesRunWhenItArrivesNewestFirst()
    {
        SpriteResourceManager registry = rig.Registry("chat");
        var heard = new List<string>();

        registry.GetMap("chat", map => heard.Add("first " + map.key));
        registry.GetMap("chat", map => heard.Add("second " + map.key));
        Assert.Empty(heard);
        rig.Frames();

        // Held requests run last in, first out, so callers cannot count on the order in which they
        // asked.
        Assert.Equal(["second chat", "first chat"], heard);
        // Once the map is there, GetMap calls back before it returns: "third" is heard with no
        // frame stepped.
        registry.GetMap("chat", map => heard.Add("third"));
        Assert.Equal("third", heard[^1]);
    }

    [Fact]
    public void AfterCleanupAKnownKeyWaitsForItsMapAgain()
    {
        SpriteResourceManager registry = rig.Registry("chat");
        rig.Frames();
        // Cleanup drops the loaded map but the key stays known, so the next request waits and is
        // not refused as an unknown key.
        registry.Cleanup();
        var heard = new List<string>();

        registry.GetMap("chat", map => heard.Add(map.key));
        Assert.Empty(heard);
        // Handing over a finished result by hand stands for a completed load; AddMap answers the
        // waiting request within the call.
        registry.AddMap(new AddressableResult<SpriteMapSO>(this, null, new SpriteResourceMapChat { key = "chat" }, AddressableLoadType.FullLoad));

        Assert.Equal(["chat"], heard);
    }

    [Fact]
    public void AKeyTheSceneDoesNotListIsLoggedAndNeverAnswered()
    {
        SpriteResourceManager registry = rig.Registry("chat");
        bool answered = false;

        registry.GetMap("beacon", _ => answered = true);
        rig.Frames();

        Assert.False(answered);
        Assert.Contains("Manager doesn't contain key [key=beacon]", rig.Log.Errors);
    }

    [Fact]
    public void AMapThatFailsToLoadDropsItsRequestsWithOneErrorAndRefusesMoreUntilTheNextInit()
    {
        var registry = new Zorvikar.Engine.SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        // This GUID leads to a failed load, so both requests below are already waiting when the
        // failure comes in.
        registry.references = [new KeyedReference("chat", new AssetReferenceSpriteMap("ffffffffffffffffffffffffffffffff"))];
        registry.Init();
        int answered = 0;
        registry.GetMap("chat", _ => answered++);
        registry.GetMap("chat", _ => answered++);
        rig.Frames();

        // One error covers the key and carries the number of requests dropped, here 2, with no
        // line for each request.
        Assert.Single(rig.Log.Errors, e => e.StartsWith("Sprite map failed to load, its requests are dropped [key=chat, requests=2", StringComparison.Ordinal));
        int errors = rig.Log.Errors.Count;
        // After the failure a further request is neither answered nor logged again, which the
        // unchanged error count shows.
        registry.GetMap("chat", _ => answered++);
        rig.Frames();
        Assert.Equal(errors, rig.Log.Errors.Count);

        registry.references = [new KeyedReference("chat", new AssetReferenceSpriteMap(rig.Guid("sprite_map_chat")))];
        registry.Init();
        registry.GetMap("chat", _ => answered++);
        rig.Frames();
        // One answer out of four requests: the two dropped and the one refused are not revived by
        // the second Init, so their callers would have to ask again.
        Assert.Equal(1, answered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingKeyShowsTheFallbackLoggedUnlessTheMapIsQuiet(bool quiet)
    {
        // The map has an entry for ArrowYou but none for InputActive. The quiet flag silences the
        // log line and nothing else; the fallback is shown either way.
        var map = new SpriteResourceMapChat { key = "chat", quiet = quiet, defaultFallback = rig.Icon("unknown") };
        map.entries.Add(new SpriteResourceEntry<ChatSpriteType>(ChatSpriteType.ArrowYou, rig.Icon("arrow_you")));
        Image image = SpriteMapFixture.NewImage();

        map.LoadSprite(this, ChatSpriteType.InputActive, image, rig.Tracker);
        rig.Frames();

        Assert.Equal("unknown", image.Sprite!.Name);
        bool logged = rig.Log.Errors.Contains("Failed to find sprite entry [mapKey=chat, key=InputActive]");
        Assert.Equal(!quiet, logged);
    }

    [Fact]
    public void AMissingKeyWithAnInvalidFallbackGoesToTheFailureCallbackAndLoadsNothing()
    {
        // The fallback's GUID is malformed, so there is nothing to load in place of the missing
        // entry. The callback receives the error about the missing key, not one about the
        // fallback, and the tracker stays empty.
        var map = new SpriteResourceMapChat { key = "chat", defaultFallback = new("not a guid", "unknown") };
        var heard = new List<string>();

        map.LoadSprite(this, ChatSpriteType.InputActive, r => heard.Add("loaded " + r.Asset?.Name), e => heard.Add(e.Error), rig.Tracker);
        rig.Frames();

        Assert.Equal(["Failed to find sprite entry [mapKey=chat, key=InputActive]"], heard);
        Assert.Equal(0, rig.Tracker.Count);
    }

    [Fact]
    public void AFoundKeyLoadsItsSpriteAndTheFirstOfTwoEqualKeysWins()
    {
        var map = new SpriteResourceMapChat { key = "chat", defaultFallback = rig.Icon("unknown") };
        map.entries.Add(new SpriteResourceEntry<ChatSpriteType>(ChatSpriteType.ArrowYou, rig.Icon("arrow_you")));
        // Equal keys are accepted in the list, and its order decides: the earlier entry wins and
        // this one is not reached.
        map.entries.Add(new SpriteResourceEntry<ChatSpriteType>(ChatSpriteType.ArrowYou, rig.Icon("arrow_later")));
        string? loaded = null;

        // The cast picks the overload for untyped keys, which accepts a boxed value of the map's
        // own enum. A boxed int such as 3 is refused with an exception, as checked below.
        map.LoadSprite(this, (object)ChatSpriteType.ArrowYou, r => loaded = r.Asset?.Name, null, rig.Tracker);
        rig.Frames();

        Assert.Equal("arrow_you", loaded);
        Assert.Throws<ArgumentException>(() => map.ContainsKey((object)3));
    }

    [Fact]
    public void AMapIsKeptUnderItsOwnKeyNotTheKeyThatLoadedIt()
    {
        var registry = new Zorvikar.Engine.SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        // The reference is listed as "beacon", but the asset it loads carries the key "chat". The
        // map is filed under "chat", so the request for "beacon" goes unanswered.
        registry.references = [new KeyedReference("beacon", new AssetReferenceSpriteMap(rig.Guid("sprite_map_chat")))];
        registry.Init();
        bool answered = false;

        registry.GetMap("beacon", _ => answered = true);
        rig.Frames();

        Assert.False(answered);
        // Adding another map with the key "chat" collides, which proves that the first one was
        // stored under that key.
        registry.AddMap(new AddressableResult<SpriteMapSO>(this, null, new SpriteResourceMapChat { key = "chat", name = "second chat" }, AddressableLoadType.FullLoad));
        Assert.Contains("Attempted to add duplicate key [key=chat, asset=second chat]", rig.Log.Errors);
    }

    [Fact]
    public void ADataObjectMapRefusesAnotherTypeAndAListItsOutOfRangeIndexes()
    {
        var cities = new SpriteMapGameData { key = "cities", type = "city", defaultFallback = rig.Icon("unknown") };
        cities.entries.Add(new ResourceGameDataEntry("home", rig.Icon("city_home")));
        var farm = Zorvikar.Client.Tests.Data.Documents.Fixtures.ClientDocumentKit.Parse<Zorvikar.Client.Data.Documents.Client.StructureClient>("{}");
        Image image = SpriteMapFixture.NewImage();

        // A structure document given to a map of type city is refused outright. Unlike a missing
        // key, it does not even show the fallback, so the image stays empty.
        cities.LoadSprite(this, farm, image, rig.Tracker);
        rig.Frames();
        Assert.Null(image.Sprite);
        Assert.Contains(rig.Log.Errors, e => e.StartsWith("type is invalid [key=cities, type=city, key.Type=", StringComparison.Ordinal));

        // Three entries make 0 to 2 valid. ContainsKey answers false for 3, the first index past
        // the end, and GetAssetReference returns null for -1 and logs the index with the count.
        var list = new SpriteResourceList { key = "portraits", entries = [rig.Icon("a"), rig.Icon("b"), rig.Icon("c")] };
        Assert.False(list.ContainsKey(3));
        Assert.Null(list.GetAssetReference(-1));
        Assert.Contains("Index is out of bounds [index=-1, count=3]", rig.Log.Errors);
    }
}
