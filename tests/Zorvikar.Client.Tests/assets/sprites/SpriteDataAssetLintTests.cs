/*
 * Reads the JSON files under assets/sprites in one pass, then checks the registries against the
 * maps in a second. The first pass sorts files by folder into maps, registries and splash key
 * sets, and stores the maps by guid, because that is how registry references name them. Findings
 * gather in one list that is asserted at the end, so a single run reports them together. A
 * separate test feeds small JSON texts to the map reader to pin how rows, the shared atlas and
 * errors come out.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>
/// The sprite data assets under assets/sprites, checked the way a lint pass would: each is catalogued as text and
/// reads; every map has a usable fallback and names only catalogued atlases; every scene's registry lists each map
/// family once, with a map of the kind the family needs under its own key; the splash set lists every splash type.
/// </summary>
public sealed class SpriteDataAssetLintTests
{
    /// <summary>
    /// Serves twice: its keys are the families a registry must list, its values the map class each
    /// of them needs. A new family needs a row here, or registries that list it are reported as
    /// naming no map family. The class is compared exactly, so a subclass of the wanted type does
    /// not pass.
    /// </summary>
    private static readonly Dictionary<string, Type> FamilyMaps = new(StringComparer.Ordinal)
    {
        [SpriteResourceUtils.Alliance] = typeof(SpriteResourceMapAlliance),
        [SpriteResourceUtils.AllianceBanners] = typeof(SpriteResourceList),
        [SpriteResourceUtils.AllianceSymbols] = typeof(SpriteResourceList),
        [SpriteResourceUtils.CarrierBattleArmour] = typeof(SpriteResourceMapCarrierBattleArmourIcons),
        [SpriteResourceUtils.Chat] = typeof(SpriteResourceMapChat),
        [SpriteResourceUtils.Cities] = typeof(SpriteMapGameData),
        [SpriteResourceUtils.CityTileAction] = typeof(SpriteResourceMapCityTileAction),
        [SpriteResourceUtils.CommonIcons] = typeof(SpriteResourceMapCommonIcons),
        [SpriteResourceUtils.ItemRarityCorners] = typeof(SpriteResourceList),
        [SpriteResourceUtils.ItemRarityBackgrounds] = typeof(SpriteResourceList),
        [SpriteResourceUtils.AvatarPortraits] = typeof(SpriteResourceList),
        [SpriteResourceUtils.PortraitFrames] = typeof(SpriteResourceList),
        [SpriteResourceUtils.PlatformIcons] = typeof(SpriteResourceList),
        [SpriteResourceUtils.UnitTypeGroup] = typeof(SpriteResourceMapUnitTypeGroup),
        [SpriteResourceUtils.WorldTileAction] = typeof(SpriteResourceMapWorldTileAction),
        [SpriteResourceUtils.Beacon] = typeof(SpriteResourceMapBeaconType),
        [SpriteResourceUtils.UIElements] = typeof(SpriteResourceMapUIElements),
        [SpriteResourceUtils.PanelElements] = typeof(SpriteResourceMapPanelElements),
        [SpriteResourceUtils.NewsIcons] = typeof(SpriteResourceMapNewsIcons),
        [SpriteResourceUtils.CacheRarityDecor] = typeof(SpriteResourceList),
        [SpriteResourceUtils.LeaderboardRank] = typeof(SpriteResourceMapLeaderboardRanks),
        [SpriteResourceUtils.DialogueIcons] = typeof(SpriteResourceMapDialogueIcons),
    };

    [Fact]
    public void EverySpriteDataAssetIsCataloguedReadsAndNamesOnlyCataloguedSprites()
    {
        using var engine = TestEngine.Start();
        AssetSystem assets = AssetSystem.For(engine.Engine);
        var problems = new List<string>();
        var maps = new Dictionary<string, SpriteMapSO>(StringComparer.Ordinal);
        var registries = new Dictionary<string, List<KeyedReference>>(StringComparer.Ordinal);

        // Ordinal order keeps the problem list in the same order on every machine.
        foreach (string file in Directory.GetFiles(Path.Combine(assets.AssetsFolder, "sprites"), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Catalog ids and the folder tests below use forward slashes, so Windows separators
            // are replaced first.
            string relative = Path.GetRelativePath(assets.AssetsFolder, file).Replace('\\', '/');
            AssetLocation? location = assets.Catalog.Locations.FirstOrDefault(l => l.InternalId == relative && l.Type == AssetType.Text);
            if (location == null)
            {
                problems.Add($"{relative} is not in assets/catalog.json as a text asset");
                continue;
            }

            string json = File.ReadAllText(file);
            if (relative.StartsWith("sprites/maps/", StringComparison.Ordinal))
            {
                if (SpriteMapFiles.ReadMap(json, location.PrimaryKey, out string? error) is not { } map)
                {
                    // A map that does not read is left out of maps, so a registry that refers to
                    // it is reported in the second pass as well.
                    problems.Add($"{relative} does not read: {error}");
                    continue;
                }

                maps[location.Guid] = map;
                // The validity test runs first, so the catalog is asked about references that
                // passed it. An entry without a reference is written as "(none)".
                problems.AddRange(Sprites(map)
                    .Where(r => !AddressableUtils.IsValidSpriteReference(r) || assets.Catalog.FindGuid(r!.Guid) is null)
                    .Select(r => $"{relative} names the sprite {r?.RuntimeKey ?? "(none)"}, which is no sprite of assets/catalog.json"));
                if (!AddressableUtils.IsValidSpriteReference(map.defaultFallback))
                {
                    problems.Add($"{relative} has no usable fallback sprite");
                }
            }
            else if (relative.StartsWith("sprites/registries/", StringComparison.Ordinal))
            {
                // A registry that gives null is kept as an empty list, so besides its read error
                // it is reported as lacking the families of FamilyMaps.
                registries[relative] = SpriteMapFiles.ReadRegistry(json, out string? error) ?? [];
                if (error != null)
                {
                    problems.Add($"{relative} does not read: {error}");
                }
            }
            else if (SpriteMapFiles.ReadSplashKeySet(json, out string? error) is { } set)
            {
                // Files outside the two folders are read as splash key sets. Going through the
                // enum's values means a newly added SplashType is reported until the set lists it.
                problems.AddRange(Enum.GetValues<SplashType>().Where(t => set.entries!.All(e => e.key != t)).Select(t => $"{relative} does not list {t}"));
            }
            else
            {
                problems.Add($"{relative} does not read: {error}");
            }
        }

        // Without a registry the loop below would check nothing and the test could pass unnoticed.
        Assert.NotEmpty(registries);
        // Runs after the file loop because a reference can be judged only once the maps have been
        // read, whatever the order of the files.
        foreach ((string relative, List<KeyedReference> references) in registries)
        {
            problems.AddRange(FamilyMaps.Keys.Except(references.Select(r => r.key)).Select(f => $"{relative} does not list the family {f}"));
            foreach (KeyedReference reference in references)
            {
                // The tests go from coarse to fine and stop at the first that fails, so a
                // reference adds at most one problem: unknown family, then no such map, then wrong
                // key or class. A SpriteResourceList listed under CommonIcons, for example,
                // reaches the last one.
                if (!FamilyMaps.TryGetValue(reference.key, out Type? wanted))
                {
                    problems.Add($"{relative} lists {reference.key}, which is no map family");
                }
                else if (reference.reference is null || !maps.TryGetValue(reference.reference.Guid, out SpriteMapSO? map))
                {
                    problems.Add($"{relative} loads {reference.key} from {reference.reference?.Guid ?? "nothing"}, which is no sprite map of assets/sprites/maps");
                }
                else if (map.key != reference.key || map.GetType() != wanted)
                {
                    problems.Add($"{relative} loads {reference.key} from a {map.GetType().Name} keyed {map.key}; the family needs a {wanted.Name} keyed {reference.key}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void AMapReadsItsRowsAndRefusesAKeyItsTypeLacks()
    {
        // IconTime has no guid of its own and takes the map's atlas; IconLock brings one, which
        // wins over the atlas. A runtime key is written as the guid with the sprite name in
        // brackets, so IconLock becomes "fedcba9876543210fedcba9876543210[lock]".
        var map = (SpriteResourceMapCommonIcons)SpriteMapFiles.ReadMap("""
            { "class": "SpriteResourceMapCommonIcons", "key": "common_icons", "atlas": "0123456789abcdef0123456789abcdef", "quiet": true,
              "defaultFallback": { "sprite": "unknown" },
              "entries": [ { "key": "IconTime", "sprite": "icon_time" }, { "key": "IconLock", "guid": "fedcba9876543210fedcba9876543210", "sprite": "lock" } ] }
            """, "common_icons", out _)!;

        Assert.True(map.quiet);
        Assert.Equal("0123456789abcdef0123456789abcdef[icon_time]", map.GetAssetReference(CommonIconType.IconTime)!.RuntimeKey);
        Assert.Equal("fedcba9876543210fedcba9876543210[lock]", map.GetAssetReference(CommonIconType.IconLock)!.RuntimeKey);
        Assert.Equal("unknown", map.defaultFallback!.SubObject);
        // The class decides which enum the row keys are read as, so a key unknown to
        // CommonIconType refuses the whole map, and the message names both the key and the enum.
        Assert.Null(SpriteMapFiles.ReadMap("""{ "class": "SpriteResourceMapCommonIcons", "entries": [ { "key": "IconNope", "sprite": "x" } ] }""", "bad", out string? error));
        Assert.Equal("\"IconNope\" is no CommonIconType", error);
        // An unknown class and broken JSON give null too, rather than an exception; their messages
        // are not pinned here.
        Assert.Null(SpriteMapFiles.ReadMap("""{ "class": "SpriteMapOfNothing" }""", "bad", out error));
        Assert.Null(SpriteMapFiles.ReadMap("{ nope", "bad", out error));
    }

    /// <summary>
    /// Lists the sprite references of a map's rows, nulls included, so that the lint can report
    /// them. Lists and game data maps are read by type; the rest go through reflection, which
    /// expects a public "entries" field whose rows have a public "reference" property. A map class
    /// shaped otherwise needs its own case, as the compiler does not check those names and a
    /// missing one fails when the test runs.
    /// </summary>
    private static IEnumerable<AssetReferenceAtlasedSprite?> Sprites(SpriteMapSO map) => map switch
    {
        SpriteResourceList list => list.entries,
        SpriteMapGameData data => data.entries.Select(e => e.reference),
        _ => ((System.Collections.IEnumerable)map.GetType().GetField("entries")!.GetValue(map)!).Cast<object>().Select(e => (AssetReferenceAtlasedSprite?)e.GetType().GetProperty("reference")!.GetValue(e)),
    };
}
