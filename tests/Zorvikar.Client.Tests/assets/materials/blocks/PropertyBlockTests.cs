/*
 * Checks the assets that turn typed material settings into a shader property block.
 * GetPropertyBlock hands out the block, OnValidate brings it up to date after a field changes, and
 * a source material, when set, is copied into the fields first. The tests go through these calls
 * in that order and compare the block's contents by property id, so a property that is written but
 * not copied, or left behind after a switch is turned off, is noticed.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Assets.Materials.Blocks;

public sealed class PropertyBlockTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Pairs a factory with the number of shader properties its block must hold. It is a factory
    /// because the test needs two separate objects, one to learn the ids from and one to copy into.
    /// The branch row turns its three switches on to reach 18; with them off it would hold 1.
    /// </summary>
    public static TheoryData<Func<MaterialPropertyBlockObject>, int> Members => new()
    {
        { () => new AdditiveAlphaMaterialProperties(), 6 },
        { () => new BarkMaterialProperties(), 4 },
        { () => new ColorMaterialProperties(), 2 },
        { () => new EnvObjectBlendMaterialProperties(), 8 },
        { () => new EnvObjectCompositeMaterialProperties(), 4 },
        { () => new EnvSurfaceBlendMaterialProperties(), 11 },
        { () => new EnvSurfaceDecalMaterialProperties(), 7 },
        { () => new PlantMaterialProperties(), 9 },
        { () => new BranchMaterialProperties { modifyColor = true, modifyWind = true, modifyLighting = true }, 18 },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_property_is_written_and_every_one_is_taken_from_a_material(Func<MaterialPropertyBlockObject> create, int properties)
    {
        var block = create().GetPropertyBlock();
        Assert.Equal(properties, block.Properties.Count);
        var source = new Material(Shader.Find("Zorvikar/Lit")!, "Source");
        for (var i = 0; i < block.Properties.Count; i++)
        {
            var id = block.Properties.IdAt(i);
            var value = block.Properties.ValueAt(i);
            // Values follow the index so that neighbouring properties differ and a mix-up shows.
            // At index 4 a float becomes 5, a colour gets red 0.2 and a vector becomes (4, 5, 0,
            // 0). With at most 18 properties, red stays at or below 0.85. The last two vector
            // parts are zero because a two-part setting, such as a UV offset, is written with
            // zeros there.
            source.Properties.Set(id, value.Kind switch
            {
                ShaderValueKind.Float => ShaderValue.Of(i + 1f),
                ShaderValueKind.Color => ShaderValue.Of(new Color(i / 20f, 0.25f, 0.5f, 0.75f)),
                _ => ShaderValue.Of(new Vector4(i, i + 1, 0f, 0f)),
            });
        }

        // The field is set through dynamic, so its name is resolved on the concrete type at run
        // time. Renaming it in one of the types would still compile and then fail here.
        var copy = create();
        ((dynamic)copy).copyFromMaterial = source;
        copy.OnValidate();
        var copied = copy.GetPropertyBlock();

        for (var i = 0; i < copied.Properties.Count; i++)
        {
            var id = copied.Properties.IdAt(i);
            Assert.True(source.Properties.TryGet(id, out var expected));
            Assert.Equal(expected, copied.Properties.ValueAt(i));
        }

        // Validation uses the source up, so a later one does not overwrite edits made after the
        // copy.
        Assert.Null(((dynamic)copy).copyFromMaterial);
    }

    [Fact]
    public void Two_renderers_asking_one_asset_share_its_block_and_follow_an_edit()
    {
        var bark = new BarkMaterialProperties { barkContrast = 2f };

        var first = bark.GetPropertyBlock();
        var second = bark.GetPropertyBlock();
        bark.barkContrast = 3f;
        // Changing the field alone is not what the test relies on; validation writes the new value
        // into the block that both callers already hold.
        bark.OnValidate();

        Assert.Same(first, second);
        Assert.Equal(3f, second.GetFloat("_BarkContrast"));
    }

    [Fact]
    public void A_branch_with_its_switches_off_holds_only_its_uv_offset()
    {
        var branch = new BranchMaterialProperties { uvOffset = new Vector2(0.25f, 0.5f), modifyColor = true };
        // Builds the block while colour is still on, so the validation below has to take those
        // properties out again. Without this call the block would first be built with the switch
        // off and removal would go untested.
        branch.GetPropertyBlock();
        branch.modifyColor = false;

        branch.OnValidate();

        var block = branch.GetPropertyBlock();
        Assert.Equal(1, block.Properties.Count);
        // The two-part offset fills x and y of a vector, with z and w at zero.
        Assert.Equal(new Vector4(0.25f, 0.5f, 0f, 0f), block.GetVector("_BranchUVOffset"));
    }

    [Fact]
    public void Copying_without_a_source_material_keeps_the_values_and_the_cull_mode_is_written_as_a_number()
    {
        var additive = new AdditiveAlphaMaterialProperties { alpha = 0.3f, cull = CullMode.Front };

        additive.CopyFromMaterial();

        Assert.Equal(0.3f, additive.alpha);
        // CullMode.Front is stored as the float 1, since the block has no enum kind of its own to
        // read back.
        Assert.Equal(1f, additive.GetPropertyBlock().GetFloat("_Cull"));
    }
}
