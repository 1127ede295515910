/*
 * Checks that a carrier model's name plate shows the name of the carrier it stands for, and that
 * it drops the textures it no longer needs. Each test gets its own engine and a registry filled
 * with the game's scene blueprints, and Model instantiates a fresh Pellan carrier from it. Tests
 * name the plate through ShowName, or through the static Show for a whole figure, then compare
 * shownName and the texture on the plate's material.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Figures;

/// <summary>Two carriers of one race share one model; each model shown for one carrier reads that carrier's name.</summary>
public sealed class CarrierNamePlateTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly BlueprintRegistry registry = new();

    public CarrierNamePlateTests() => GameSceneBlueprints.Register(registry);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each call instantiates the same blueprint again, so two calls give two models of one race,
    /// which is what the tests of separate names rely on.
    /// </summary>
    private CarrierNamePlate Model()
    {
        Assert.True(registry.TryGet(SceneResourceBlueprints.PellanCarrier, out var blueprint));
        var model = blueprint!.Instantiate();
        return model.GetComponentInChildren<CarrierNamePlate>()!;
    }

    /// <summary>
    /// Reads the texture from the first material of the plate's renderer, so the tests see what is
    /// drawn and not only what shownName says.
    /// </summary>
    private static Texture? Shown(CarrierNamePlate plate) => plate.GetComponent<Renderer>()!.SharedMaterials[0].GetTexture(CarrierNamePlate.TextureProperty);

    [Fact]
    public void Two_carriers_of_one_race_read_each_its_own_name()
    {
        var halvern = Model();
        var mirelle = Model();

        halvern.ShowName("pellan_halvern", "Halvern");
        mirelle.ShowName("pellan_mirelle", "Mirelle");

        Assert.Equal("Halvern", halvern.shownName);
        Assert.Equal("Mirelle", mirelle.shownName);
        Assert.NotNull(Shown(halvern));
        Assert.NotSame(Shown(halvern), Shown(mirelle));
    }

    [Theory]
    [InlineData(null, "Halvern")]
    [InlineData("pellan_halvern", null)]
    [InlineData("pellan_halvern", " ")]
    public void A_carrier_without_a_subtype_or_a_name_keeps_the_races_plate(string? subtype, string? name)
    {
        var plate = Model();
        // Kept for a comparison by reference: a refused name must leave the very same texture in
        // place, not an equal copy.
        var before = Shown(plate);

        plate.ShowName(subtype, name);

        Assert.Null(plate.shownName);
        Assert.Same(before, Shown(plate));
    }

    [Fact]
    public void A_plate_renamed_or_destroyed_lets_its_texture_go()
    {
        var plate = Model();
        plate.ShowName("pellan_halvern", "Halvern");
        // Both textures are held here because the plate no longer leads to the first after the
        // rename, nor to the second once it is destroyed.
        var first = Shown(plate)!;

        plate.ShowName("pellan_tobrin", "Tobrin");
        var second = Shown(plate)!;
        // The plate sits somewhere below the model's root, so the whole model is destroyed from
        // there; the step after it lets the destruction run before IsLoaded is read.
        EngineObject.Destroy(plate.SceneObject.Transform.Root.SceneObject);
        engine.Step();

        Assert.False(first.IsLoaded);
        Assert.False(second.IsLoaded);
    }

    // A stand builds its figure while it is still hidden and shows it the moment after: the figure's plate must be
    // named all the same, or it keeps the race's letters.
    [Fact]
    public void A_figure_named_while_its_stand_is_hidden_reads_the_carriers_name_once_shown()
    {
        // The name is found in two steps: the subtype's data gives the key "~halvern", and the
        // server language file turns that key into "Halvern". Both must be in place before Show,
        // which is handed only the subtype.
        using var world = new PlayerWorld("""{"carrier": {"_subtypes": {"pellan_halvern": {"name": "~halvern"}}}}""");
        var server = new LanguageFile();
        server.Add("~halvern", "Halvern");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var stand = new SceneObject("Stand");
        stand.SetActive(false);
        Assert.True(registry.TryGet(SceneResourceBlueprints.PellanCarrier, out var blueprint));
        var figure = blueprint!.Instantiate(stand);

        CarrierNamePlate.Show(figure, "pellan_halvern");
        stand.SetActive(true);

        Assert.Equal("Halvern", figure.GetComponentInChildren<CarrierNamePlate>()!.shownName);
    }
}
