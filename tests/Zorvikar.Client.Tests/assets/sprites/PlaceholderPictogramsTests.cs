using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>
/// The icons the game draws too small for a word, over the shipped catalogue: a cost's and the header's currencies,
/// the cost's time, the Free button's claim, a fighter's status effects and armour, the item rewards, a mission's
/// difficulty and the world map's places show a picture of the thing, not its name.
/// </summary>
public sealed class PlaceholderPictogramsTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // At a cost's 20 pixels "Wood" came out in letters of 5, "Razevidi" of 4.7, a status effect's name of 2.7, and the
    // header's "Titanium", a march's "Recall" and a chest's "Small" broke over two lines: each shows its own picture,
    // the same one wherever the sprite stands, and paints no word for the frame lint to judge.
    [Theory]
    [InlineData("pellan_tobrin_basic", PictogramPainter.Hammer)]
    [InlineData("pellan_mirelle_guard", PictogramPainter.Shield)]
    [InlineData("pellan_halvern_mend", PictogramPainter.Plus)]
    [InlineData("upgrade_structure", PictogramPainter.ArrowUp)]
    [InlineData("view_garrison", PictogramPainter.Tower)]
    [InlineData("warehouse", PictogramPainter.Crate)]
    [InlineData("headquarters", PictogramPainter.Crown)]
    [InlineData("platinum", PictogramPainter.Medal)]
    [InlineData("purchase_supply_crate", PictogramPainter.Crate)]
    [InlineData("purchase_builder_bundle", PictogramPainter.Hammer)]
    [InlineData("chapter_1", PictogramPainter.Flag)]
    [InlineData("currency1", PictogramPainter.Gem)]
    [InlineData("currency3", PictogramPainter.Wheat)]
    [InlineData("currency4", PictogramPainter.Ingot)]
    [InlineData("currency5", PictogramPainter.Log)]
    [InlineData("currency6", PictogramPainter.Bolt)]
    [InlineData("currency7", PictogramPainter.Gear)]
    [InlineData("icon_time", PictogramPainter.Clock)]
    [InlineData("icon_claim", PictogramPainter.Gift)]
    [InlineData("speedup_1h", PictogramPainter.Hourglass)]
    [InlineData("home_indicator", PictogramPainter.Globe)]
    [InlineData("ability_effect_blind", PictogramPainter.Eye)]
    [InlineData("ability_effect_freeze", "ability_effect_freeze")]
    [InlineData("basic_crate", PictogramPainter.Crate)]
    [InlineData("cache", PictogramPainter.Chest)]
    [InlineData("spoils_bundle", PictogramPainter.Bundle)]
    [InlineData("carrier_xp_pellan_100", PictogramPainter.Star)]
    [InlineData("carrier_xp_zuvorav_1k", PictogramPainter.Star)]
    [InlineData("champion_skillpoint_champion", PictogramPainter.SkillPoint)]
    [InlineData("march_25_percent_boost", PictogramPainter.Boot)]
    [InlineData("march_50_percent_capacity", PictogramPainter.Sack)]
    [InlineData("Easy", PictogramPainter.Feather)]
    [InlineData("Challenging", PictogramPainter.CrossedSwords)]
    [InlineData("Lethal", PictogramPainter.Skull)]
    [InlineData("basic_crate_open", PictogramPainter.OpenCrate)]
    [InlineData("rank_member", PictogramPainter.Chevron)]
    [InlineData("rank_officer", PictogramPainter.DoubleChevron)]
    [InlineData("rank_coleader", PictogramPainter.TripleChevron)]
    [InlineData("rank_leader", PictogramPainter.Crown)]
    [InlineData("icon_bookmark", PictogramPainter.Ribbon)]
    [InlineData("icon_save", PictogramPainter.Floppy)]
    [InlineData("icon_speed_up", PictogramPainter.Hourglass)]
    [InlineData("icon_research", PictogramPainter.Flask)]
    [InlineData("icon_troops", PictogramPainter.Helmet)]
    [InlineData("icon_missions", PictogramPainter.Scroll)]
    [InlineData("icon_build", PictogramPainter.Hammer)]
    [InlineData("progress_dot_claimed", PictogramPainter.Tick)]
    [InlineData("progress_dot_complete", PictogramPainter.Star)]
    [InlineData("power", PictogramPainter.Flame)]
    [InlineData("light", PictogramPainter.Cuirass)]
    [InlineData("infantry_t1", PictogramPainter.Rifle)]
    [InlineData("ember_sprite_basic", PictogramPainter.Fireball)]
    [InlineData("battle_pass_points", PictogramPainter.Ticket)]
    [InlineData("territory", PictogramPainter.Flag)]
    [InlineData("landmark", PictogramPainter.Tower)]
    [InlineData("home", PictogramPainter.House)]
    [InlineData("lair_skarn", PictogramPainter.Cave)]
    [InlineData("shield_24h", PictogramPainter.Shield)]
    [InlineData("shield_3d", PictogramPainter.Shield)]
    [InlineData("currency8", PictogramPainter.Coins)]
    [InlineData("currency10", PictogramPainter.Canister)]
    [InlineData("currency11", PictogramPainter.Dumbbell)]
    [InlineData("currency13", PictogramPainter.Cube)]
    [InlineData("boost_march", PictogramPainter.Boot)]
    [InlineData("boost_alliance_march", PictogramPainter.Boot)]
    [InlineData("rally_50_percent_boost", PictogramPainter.Boot)]
    [InlineData("recall_march", PictogramPainter.ReturnArrow)]
    [InlineData("march_recall", PictogramPainter.ReturnArrow)]
    [InlineData("icon_load", PictogramPainter.Sack)]
    [InlineData("boost_structure_1h", PictogramPainter.Hourglass)]
    [InlineData("item_selka_device", PictogramPainter.Microchip)]
    [InlineData("special_crate", PictogramPainter.StarredCrate)]
    [InlineData("special_crate_open", PictogramPainter.OpenCrate)]
    [InlineData("icon_tick", PictogramPainter.Tick)]
    [InlineData("alliance_chat_link", PictogramPainter.Link)]
    [InlineData("chest_small", PictogramPainter.Chest)]
    [InlineData("chest_gold", PictogramPainter.Chest)]
    [InlineData("outpost_tasks", PictogramPainter.House)]
    [InlineData("map_tasks", PictogramPainter.Boot)]
    [InlineData("Battle", PictogramPainter.CrossedSwords)]
    [InlineData("Army Training", PictogramPainter.Helmet)]
    [InlineData("hero_skill_category1", PictogramPainter.Crown)]
    [InlineData("hero_skill_category2", PictogramPainter.Sack)]
    [InlineData("icon_plus", PictogramPainter.Plus)]
    [InlineData("realm", PictogramPainter.Globe)]
    [InlineData("capital", PictogramPainter.Crown)]
    [InlineData("drill", PictogramPainter.Sword)]
    [InlineData("location_raider_camp", PictogramPainter.Skull)]
    [InlineData("location_comms_tower", PictogramPainter.Tower)]
    [InlineData("icon_alliance_help", PictogramPainter.Heart)]
    [InlineData("currency4_10k", PictogramPainter.Ingot)]
    [InlineData("currency5_10k", PictogramPainter.Log)]
    [InlineData("rally", PictogramPainter.Megaphone)]
    [InlineData("scout", PictogramPainter.Eye)]
    [InlineData("gather", PictogramPainter.Sack)]
    [InlineData("hunt", PictogramPainter.Rifle)]
    [InlineData("info", PictogramPainter.Information)]
    [InlineData("profile", PictogramPainter.People)]
    [InlineData("pellan_halvern_turn_order", "pellan_halvern_turn_order")]
    [InlineData("bunker", PictogramPainter.Cave)]
    [InlineData("garrison", PictogramPainter.Rifle)]
    public void ASmallThingsIconShowsItsPictureAndNoWord(string sprite, string pictogram)
    {
        rig.Registry();
        PlaceholderWords.Current.NameSprite(sprite, () => "Word");
        Image image = SpriteMapFixture.NewImage();

        AddressableUtils.LoadSprite(null, new SpriteImageQuery(image, rig.Icon(sprite)), rig.Tracker);
        rig.Frames();

        Assert.Equal(pictogram, PlaceholderPictograms.Of(sprite));
        Assert.Equal(sprite, image.Sprite?.Name);
        Assert.Null(image.Sprite!.PaintedText);
        Assert.Null(image.Sprite.Letters);
    }

    // The research dial's turning centre, a panel's frame shown on its own, was an empty square: it shows its atom,
    // white inside the frame.
    [Fact]
    public void TheResearchDialsCentreShowsItsPictureInsideItsFrame()
    {
        rig.Engine.Backend.KeepsPixels = true;
        rig.Registry();
        Image image = SpriteMapFixture.NewImage();

        AddressableUtils.LoadSprite(null, new SpriteImageQuery(image, ResearchCategoriesOverview.RotatorSprite), rig.Tracker);
        rig.Frames();

        Sprite rotator = image.Sprite!;
        ReadOnlySpan<byte> pixels = HeadlessBackend.ReadPixels(rotator.Texture);
        int centre = ((((int)rotator.TextureRect.Y + ((int)rotator.TextureRect.Height / 2)) * rotator.Texture.Width) + (int)rotator.TextureRect.X + ((int)rotator.TextureRect.Width / 2)) * 4;
        Assert.Equal(PictogramPainter.Atom, PlaceholderPictograms.Of(rotator.Name));
        Assert.Equal([255, 255, 255, 255], pixels.Slice(centre, 4).ToArray());
    }

    // The buttons of a structure's action panel and of the world's ring stand over their words: one without a picture
    // painted its own name ("demolish structure") in letters too small to read over the word under it. The maps' own
    // fallback, which every family shares, keeps its initials.
    [Theory]
    [InlineData("sprites/maps/city_tile_action.json")]
    [InlineData("sprites/maps/world_tile_action.json")]
    public void EveryActionButtonsSpriteShowsAPicture(string map)
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        string file = Path.Combine(Zorvikar.Engine.Assets.AssetSystem.For(engine.Engine).AssetsFolder, map);
        var sprites = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!["entries"]!.AsArray().Select(entry => (string)entry!["sprite"]!)
            .Where(sprite => sprite != "unknown").ToList();

        Assert.NotEmpty(sprites);
        Assert.Equal([], sprites.Where(sprite => PlaceholderPictograms.Of(sprite) == null).ToList());
    }

    // The build list's cards stand over their names: a card whose document named no sprite (the path's, the hedge's)
    // showed an empty tile above its name where every other card showed its picture, and one whose sprite had no
    // picture (the farm's) painted its name in the tile over the same name.
    [Fact]
    public void EveryBuildCardNamesASpriteAndShowsItsPicture()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "LocalServerData", "client_molds.json");
        var documents = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        var structures = documents["structure"]!["_subtypes"]!.AsObject().Where(entry => entry.Value!["categories"] != null).ToList();
        var cosmetic = documents["vanity_structure"]!["_subtypes"]!.AsObject().ToList();
        var cards = structures.Concat(cosmetic).Select(entry => (entry.Key, Sprite: (string?)entry.Value!["sprite"]?["name"])).ToList();
        var listed = structures.Where(entry => entry.Value!["categories"]!.AsArray().Any(category => (string?)category!["subtype"] is "economic" or "tactical"))
            .Concat(cosmetic).Select(entry => (string)entry.Value!["sprite"]!["name"]!).ToList();

        Assert.NotEmpty(cosmetic);
        Assert.Contains("farm", listed);
        Assert.Equal([], cards.Where(card => card.Sprite == null).Select(card => card.Key));
        Assert.Equal([], listed.Where(sprite => PlaceholderPictograms.Of(sprite) == null));
    }

    [Theory]
    [InlineData("path", PictogramPainter.Paving)]
    [InlineData("hedge", PictogramPainter.Hedge)]
    public void ACosmeticPiecesCardShowsItsPicture(string sprite, string pictogram) => Assert.Equal(pictogram, PlaceholderPictograms.Of(sprite));

    [Theory]
    [InlineData("demolish_structure", PictogramPainter.Bin)]
    [InlineData("demolish_debris", PictogramPainter.Bin)]
    [InlineData("collect_resources", PictogramPainter.Sack)]
    [InlineData("view_bunker", PictogramPainter.Cave)]
    public void ADemolishOrCollectButtonShowsItsPicture(string sprite, string pictogram) => Assert.Equal(pictogram, PlaceholderPictograms.Of(sprite));

    // A sprite that only starts like a shield item is no shield.
    [Theory]
    [InlineData("shield_active")]
    [InlineData("shield_h")]
    public void ASpriteThatIsNoShieldItemGetsNoShield(string sprite) => Assert.Null(PlaceholderPictograms.Of(sprite));

    // Nor does one that only starts like a currency's pack: it is no pack of a currency that has a picture.
    [Theory]
    [InlineData("currency99_10k")]
    [InlineData("currency_exchange")]
    public void ASpriteThatIsNoCurrencysPackGetsNoPicture(string sprite) => Assert.Null(PlaceholderPictograms.Of(sprite));

    // A thing drawn large enough for its word keeps it.
    [Fact]
    public void AnIconOfAThingWithoutAPictureKeepsItsWord()
    {
        rig.Registry();
        PlaceholderWords.Current.NameSprite("hall_of_hunters", () => "Hall");
        Image image = SpriteMapFixture.NewImage();

        AddressableUtils.LoadSprite(null, new SpriteImageQuery(image, rig.Icon("hall_of_hunters")), rig.Tracker);
        rig.Frames();

        Assert.Null(PlaceholderPictograms.Of("hall_of_hunters"));
        Assert.Equal("Hall", image.Sprite?.PaintedText);
    }
}
