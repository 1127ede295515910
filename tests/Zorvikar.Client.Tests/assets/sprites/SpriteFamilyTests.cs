/*
 * Checks how the static helpers of SpriteResourceUtils turn a family key, an id or a splash type
 * into a sprite on an Image, a callback or a key. Every test works through its own
 * SpriteMapFixture, which runs a headless client and captures its log. Tests of sprite families
 * first call rig.Registry to make the shipped maps current, while the document test hands a mold
 * manager to the game manager instead. Loads complete as frames are stepped, so a test makes its
 * requests, calls rig.Frames and then reads the images, callbacks or log.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

public sealed class SpriteFamilyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no client
    /// process or log is carried from one to the next.
    /// </summary>
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void APortraitPastTheEndOfTheListReportsTheIndexAndShowsTheFallback()
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits);
        Image image = SpriteMapFixture.NewImage();
        var failures = new List<string>();
        string? throughSuccess = null;

        // The list has 12 entries, so 0 to 11 are valid and 12 is the first index past the end.
        SpriteResourceUtils.LoadPlayerPortraitSprite(this, 12, image);
        SpriteResourceUtils.LoadPlayerPortraitSprite(this, 12, _ => failures.Add("loaded"), e => failures.Add(e.Error));
        // Without a failure callback the fallback sprite arrives as a success. With one, as in the
        // call above, the error goes there and the success callback stays silent, or "loaded"
        // would be in the list too.
        SpriteResourceUtils.LoadPlayerPortraitSprite(this, 12, r => throughSuccess = r.Asset?.Name, null);
        rig.Frames();

        Assert.Equal("unknown", image.Sprite!.Name);
        Assert.Equal(["Invalid sprite index [name=avatar_portraits, spriteIndex=12, numEntries=12]"], failures);
        Assert.Equal("unknown", throughSuccess);

        SpriteResourceUtils.LoadPlayerPortraitSprite(this, 11, image);
        rig.Frames();
        Assert.Equal("avatar_12", image.Sprite!.Name);
    }

    [Fact]
    public void AnIconRequestedBeforeTheMapsArriveIsShownWhenTheyDo()
    {
        rig.Registry(SpriteResourceUtils.CommonIcons);
        Image image = SpriteMapFixture.NewImage();

        SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconTime, image);
        // Still null here, which shows that the request is held until the map has loaded and not
        // dropped or answered at once.
        Assert.Null(image.Sprite);
        rig.Frames();

        Assert.Equal("icon_time", image.Sprite!.Name);
    }

    [Fact]
    public void WithoutARegistryAMapRequestIsLoggedAndEnumOnlyKeysAreChecked()
    {
        SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconTime, SpriteMapFixture.NewImage());

        Assert.Contains("SpriteResourceManager is not available [key=common_icons]", rig.Log.Errors);
        // An enum family refuses a plain int with an exception, and does so even though no map is
        // there to look the key up in.
        Assert.Throws<ArgumentException>(() => SpriteResourceUtils.LoadSprite(this, SpriteResourceUtils.CommonIcons, 3, SpriteMapFixture.NewImage(), null));
    }

    [Fact]
    public void ACarrierWithoutASpriteShowsItsBaseDocumentsAndWithNeitherNothingLoads()
    {
        MoldManager client = MoldManagerInit.ClientInit();
        // Three cases in one text: vasha has no sprite and takes the one of the base carrier, kor
        // has its own, and currency1 has none on itself or its base. ICONS is replaced because the
        // GUID is read from the catalogue at run time.
        Assert.True(DocumentFiles.Load(client, """
            {"carrier": {"sprite": {"name": "carrier_silhouette", "guid": "ICONS", "atlas": true},
                         "_subtypes": {"vasha": {}, "kor": {"sprite": {"name": "kor", "guid": "ICONS", "atlas": true}}}},
             "currency": {"_subtypes": {"currency1": {}}}}
            """.Replace("ICONS", rig.Icons, StringComparison.Ordinal)));
        rig.Manager.SetClientMoldManager(client);
        Image vasha = SpriteMapFixture.NewImage();
        Image kor = SpriteMapFixture.NewImage();
        Image currency = SpriteMapFixture.NewImage();

        SpriteResourceUtils.LoadCarrierSprite(this, "vasha", vasha, new AssetTrackerSet("Panel", isGlobal: false));
        SpriteResourceUtils.LoadCarrierSprite(this, "kor", kor);
        Assert.Equal(AddressableLoadType.Failed, SpriteResourceUtils.LoadCurrencySprite(this, "currency1", currency));
        // An id the documents lack gives the same Failed result as a document without a sprite,
        // and neither logs an error.
        Assert.Equal(AddressableLoadType.Failed, currency.LoadSprite<CurrencyClient>("currency9", null, this));
        rig.Frames();

        Assert.Equal("carrier_silhouette", vasha.Sprite!.Name);
        Assert.Equal("kor", kor.Sprite!.Name);
        Assert.Null(currency.Sprite);
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData(SplashType.World, "worldmap")]
    [InlineData(SplashType.Minigame, "minigame")]
    public void TheSplashKeyComesFromItsSetAndATypeTheSetLacksGivesTheDefaultWithAWarning(SplashType type, string expected)
    {
        var manager = new SceneObject("Keys").AddComponent<ResourceKeyManager>();
        // The set lists World but not Minigame. World must give "worldmap" and not its default
        // "world", so the result tells which source answered; Minigame falls back to the default
        // passed in.
        manager.keySets = [new SplashEnumKeySet { key = "splash_to_string", entries = [new(SplashType.City, "city"), new(SplashType.World, "worldmap")] }];
        manager.Init();

        Assert.Equal(expected, SpriteResourceUtils.GetSplashKey(type, type.ToString().ToLowerInvariant()));
        Assert.Equal(type == SplashType.Minigame, rig.Log.Warnings.Any(w => w.StartsWith("Splash key set does not list the splash type", StringComparison.Ordinal)));
        // The frame after Destroy lets the removal take effect. With no manager left, World gives
        // the default "world" where the set gave "worldmap" before.
        EngineObject.Destroy(manager.SceneObject);
        rig.Frames(1);
        Assert.Equal("world", SpriteResourceUtils.GetSplashKey(SplashType.World, "world"));
    }
}
