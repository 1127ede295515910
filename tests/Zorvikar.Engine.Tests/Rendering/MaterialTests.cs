/*
 * Exercises what reaches the graphics backend from materials, property blocks, keywords, meshes,
 * render targets, image effects, shadows and lights, and checks some mesh shapes and limits on
 * their own. The frame tests start a headless engine, call Record before stepping, build a scene
 * with the helpers of SceneFixture, step, and then read the recorded calls. A recording shows the
 * draws of the latest step, so counts such as Single hold even after several steps. Shader globals
 * and temporary targets are reached through static calls, while quality, fog and ambient settings
 * belong to the engine's Rendering object.
 */
using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// The same name is set at three levels with 1, 2 and 3, so the order of the uniform list shows
    /// the order of precedence.
    /// </summary>
    [Fact]
    public void UniformsGoGlobalsThenMaterialThenBlockAndTheLaterWins()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var material = Lit(Color.Red);
        material.SetFloat("_Glow", 2f);
        var box = AddBox("Box", Vector3.Zero, material);
        Shader.SetGlobalFloat("_Glow", 1f);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 3f);
        box.SetPropertyBlock(block);

        engine.Step();

        var draw = recording.Meshes.Single();
        // The filter keeps all entries of that name in the order they were sent. The draw carries
        // the value three times, and the lookup by name below must answer with the last one, 3.
        var glows = draw.Uniforms!.Where(u => u.Name == "_Glow").Select(u => u.Value.Float).ToList();
        Assert.Equal([1f, 2f, 3f], glows);
        Assert.Equal(3f, draw.Uniform("_Glow")!.Value.Float);
        // The test sets neither of these two, so finding them shows that the engine adds its own
        // uniforms to a draw.
        Assert.NotNull(draw.Uniform("_Time"));
        Assert.NotNull(draw.Uniform("_SunColor"));
    }

    [Fact]
    public void KeywordsTheShaderKnowsGoOutAsIntUniforms()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var material = Lit(Color.White);
        material.EnableKeyword("EMISSION_ON");
        // Enabling a keyword the Lit shader does not know is allowed on the material, but it must
        // not travel with the draw.
        material.EnableKeyword("NOT_A_LIT_KEYWORD");
        Shader.EnableKeyword("VERTEX_COLOR_ON");
        AddBox("Box", Vector3.Zero, material);

        engine.Step();

        var draw = recording.Meshes.Single();
        Assert.Equal(1, draw.Uniform("EMISSION_ON")!.Value.Int);
        Assert.Equal(1, draw.Uniform("VERTEX_COLOR_ON")!.Value.Int);
        // A keyword that is not enabled is left out of the draw altogether, not sent as 0, so the
        // check is for null.
        Assert.Null(draw.Uniform("TEXTURE_ON"));
        Assert.Null(draw.Uniform("NOT_A_LIT_KEYWORD"));
    }

    [Fact]
    public void TheLitShadersLightsOnSwitchFollowsTheGlobalKeywordBoundToIt()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var window = Lit(Color.White);
        window.SetColor(Material.LightsOnColorId, new Color(1f, 0.8f, 0.4f, 1f));
        AddBox("Lit", Vector3.Zero, window);
        // The unlit box is the control: its shader gets no lights-on uniform even while the bound
        // keyword is on.
        AddBox("Unlit", Vector3.One, new Material(Shader.Find("Zorvikar/Unlit")!));
        var night = GlobalKeyword.Create("GAME_NIGHT");
        // Binding alone switches nothing on. The Lit shader's keyword follows GAME_NIGHT from
        // here, and GAME_NIGHT is still off in the first step, so no draw carries the uniform yet.
        Shader.BindKeyword(Shader.LightsOnKeyword, night);

        engine.Step();
        Assert.All(recording.Meshes, d => Assert.Null(d.Uniform(Shader.LightsOnKeyword)));

        recording.Clear();
        Shader.SetKeyword(night, true);
        engine.Step();
        var lit = recording.Meshes.Single(d => d.Material!.Shader.Name == "Zorvikar/Lit");
        Assert.Equal(1, lit.Uniform(Shader.LightsOnKeyword)!.Value.Int);
        Assert.Equal(new Color(1f, 0.8f, 0.4f, 1f), lit.Uniform("_LightsOnColor")!.Value.Color);
        Assert.Null(recording.Meshes.Single(d => d.Material!.Shader.Name == "Zorvikar/Unlit").Uniform(Shader.LightsOnKeyword));

        recording.Clear();
        // Switching the global keyword off must remove the uniform again, which shows that the
        // binding is read for each frame and not latched on.
        Shader.SetKeyword(night, false);
        engine.Step();
        Assert.All(recording.Meshes, d => Assert.Null(d.Uniform(Shader.LightsOnKeyword)));
    }

    [Fact]
    public void ARenderersOwnMaterialIsACopyThatLeavesTheSharedOneAlone()
    {
        using var engine = TestEngine.Start();
        var shared = Lit(Color.White, "Stone");
        var a = AddBox("A", Vector3.Zero, shared);
        var b = AddBox("B", Vector3.One, shared);

        // Reading Material puts a copy in the renderer's slot, and the colour lands on that copy.
        // From then on SharedMaterial of this box returns the copy too, hence the instance name
        // checked below.
        a.Material!.Color = Color.Red;

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal("Stone (Instance)", a.SharedMaterial!.Name);
        // The copy is made once: a second read returns the same object, so changes made through
        // Material add up.
        Assert.Same(a.Material, a.Material);
    }

    [Fact]
    public void TheSharedMaterialGivenAgainKeepsItsListAndOneGivenOverAnOwnCopyOrOthersTakesTheirPlace()
    {
        using var engine = TestEngine.Start();
        var shared = Lit(Color.White, "Stone");
        var other = Lit(Color.White, "Moss");
        var box = AddBox("A", Vector3.Zero, shared);
        // Held by reference, so that the check after the next assignment can tell a kept array
        // from an equal new one.
        Material[] held = box.SharedMaterials;

        box.SharedMaterial = shared;
        Assert.Same(held, box.SharedMaterials);

        // The read is made for its side effect: it replaces the slot's shared material with the
        // box's own copy, so the assignment after it has something to displace.
        _ = box.Material;
        box.SharedMaterial = shared;
        Assert.Equal([shared], box.SharedMaterials);
        // Reading Material here makes a copy again, because the slot was holding the shared
        // material itself.
        Assert.NotSame(box.Material, shared);

        // With two slots filled, giving one shared material leaves a list of length one. The
        // second entry is dropped, even though the first already was the material given.
        box.SharedMaterials = [shared, other];
        box.SharedMaterial = shared;
        Assert.Equal([shared], box.SharedMaterials);
    }

    // A renderer switched between materials writes into the array it made for itself, but never into one it was given
    // or has handed out: a renderer given another's array, or a holder of it, keeps what it had.
    [Theory]
    [InlineData("given to another renderer")]
    [InlineData("read by a holder")]
    [InlineData("given to it")]
    public void AMaterialSwitchWritesOnlyIntoAnArrayTheRendererMadeAndKept(string array)
    {
        using var engine = TestEngine.Start();
        var stone = Lit(Color.White, "Stone");
        var moss = Lit(Color.White, "Moss");
        var sand = Lit(Color.White, "Sand");
        var box = AddBox("A", Vector3.Zero, stone);
        var other = AddBox("B", Vector3.One, stone);
        // Switching away and back leaves the same material in place but takes the renderer through
        // its own switching path, so the array read next is one it may have made itself.
        box.SharedMaterial = moss;
        box.SharedMaterial = stone;
        Material[] seen = box.SharedMaterials;
        // The case "read by a holder" needs no branch, since the read into the local above has
        // already handed the array out.
        switch (array)
        {
            case "given to another renderer":
                other.SharedMaterials = box.SharedMaterials;
                break;
            // Here the array comes from the test and is shared by both renderers, so a write in
            // place would show up in the local and in the other box.
            case "given to it":
                seen = [stone];
                box.SharedMaterials = seen;
                other.SharedMaterials = seen;
                break;
        }

        box.SharedMaterial = sand;

        Assert.Same(sand, box.SharedMaterial);
        // The box now shows sand, so stone in the old array and on the other box proves that the
        // switch went into a different array.
        Assert.Same(stone, seen[0]);
        Assert.Same(stone, other.SharedMaterial);
    }

    [Fact]
    public void ASlotsBlockLiesOverTheRenderersValueByValue()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var mesh = PrimitiveMeshes.Cube();
        var triangles = mesh.Triangles;
        mesh.SubMeshCount = 2;
        // The cube's index list is cut at 18, a multiple of three, so submesh 0 gets six whole
        // triangles and submesh 1 the rest. Each submesh is then drawn with the material of the
        // same slot.
        mesh.SetTriangles(triangles[..18], 0);
        mesh.SetTriangles(triangles[18..], 1);
        var renderer = AddBox("Two slots", Vector3.Zero, mesh: mesh);
        renderer.SharedMaterials = [Lit(Color.White, "Slot 0"), Lit(Color.White, "Slot 1")];
        var all = new MaterialPropertyBlock();
        all.SetColor("_Tint", Color.Green);
        all.SetFloat("_Glow", 0.5f);
        var second = new MaterialPropertyBlock();
        second.SetColor("_Tint", Color.Blue);
        // Without an index the block covers the whole renderer; with index 1 it lies over that one
        // for slot 1 alone. Slot 1 should thus see the blue tint from its own block and the glow
        // of 0.5 from the renderer's.
        renderer.SetPropertyBlock(all);
        renderer.SetPropertyBlock(second, 1);

        engine.Step();
        // Sorting by submesh keeps the checks independent of the order in which the two slots were
        // drawn.
        var draws = recording.Meshes.OrderBy(d => d.SubMesh).ToList();
        Assert.Equal(["Slot 0", "Slot 1"], draws.Select(d => d.Material!.Name));
        Assert.Equal(Color.Green, draws[0].Uniform("_Tint")!.Value.Color);
        Assert.Equal((Color.Blue, 0.5f), (draws[1].Uniform("_Tint")!.Value.Color, draws[1].Uniform("_Glow")!.Value.Float));

        // A later change of the renderer's block reaches the slot too; the slot's own block stays as it was set.
        all.SetFloat("_Glow", 1f);
        renderer.SetPropertyBlock(all);
        recording.Clear();
        engine.Step();
        var again = recording.Meshes.Single(d => d.SubMesh == 1);
        Assert.Equal((Color.Blue, 1f), (again.Uniform("_Tint")!.Value.Color, again.Uniform("_Glow")!.Value.Float));
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read, 1);
        // The slot's block reads back without the glow: the merging is done for the draw and is
        // not written into the stored block.
        Assert.Equal((Color.Blue, false), (read.GetColor("_Tint"), read.HasProperty("_Glow")));
        // The same object is read into again, and its tint turns from blue to green, so a read
        // replaces what the block held under that name.
        renderer.GetPropertyBlock(read);
        Assert.Equal(Color.Green, read.GetColor("_Tint"));
    }

    [Fact]
    public void ShadersAndMeshesUploadBeforeTheirFirstDrawAndAChangedMeshAgain()
    {
        using var engine = TestEngine.Start();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var box = AddBox("Box", Vector3.Zero, mesh: PrimitiveMeshes.Box(Vector3.One));
        var mesh = box.SceneObject.GetComponent<MeshFilter>()!.SharedMesh!;
        var uploads = engine.Backend.Uploads;
        // Uploads made before the first step are skipped by count, leaving those of the first
        // frame.
        var before = uploads.Count;

        engine.Step();
        // The log is live and grows with later steps, so the first frame's part is copied out now.
        var firstFrame = uploads.Skip(before).ToList();
        engine.Step();
        var steady = uploads.Count;
        // Assigning the vertices marks the mesh as changed, even though its object and triangles
        // stay the same. The unchanged step before it gives the count to compare with.
        mesh.Vertices = mesh.Vertices.Select(v => v * 2f).ToArray();
        engine.Step();

        Assert.Contains(firstFrame, u => u.StartsWith("shader Zorvikar/", StringComparison.Ordinal));
        Assert.Contains(firstFrame, u => u.StartsWith("mesh Box", StringComparison.Ordinal));
        // FindIndex returns -1 for no match, which would pass as earlier than anything. The two
        // Contains checks above rule that out.
        Assert.True(firstFrame.FindIndex(u => u.StartsWith("shader", StringComparison.Ordinal)) < firstFrame.FindIndex(u => u.StartsWith("mesh Box", StringComparison.Ordinal)));
        // One entry more means that the changed mesh alone was sent again and the shader was not.
        Assert.Equal(steady + 1, uploads.Count);
        Assert.Equal($"mesh Box {mesh.Version}", uploads[^1]);
    }

    [Fact]
    public void AMeshChangedEveryFrameKeepsTheHeadlessUploadLogToItsLatestUploads()
    {
        using var engine = TestEngine.Start();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var box = AddBox("Box", Vector3.Zero, mesh: PrimitiveMeshes.Box(Vector3.One));
        var mesh = box.SceneObject.GetComponent<MeshFilter>()!.SharedMesh!;
        var vertices = mesh.Vertices;
        // Forty frames more than the log keeps, so the oldest entries have to be pushed out.
        var frames = HeadlessBackend.KeptUploads + 40;

        for (var i = 0; i < frames; i++)
        {
            // Assigning the same array still counts as a change, so each frame adds one upload
            // with a new version.
            mesh.Vertices = vertices;
            engine.Step();
        }

        var uploads = engine.Backend.Uploads;
        Assert.Equal(HeadlessBackend.KeptUploads, uploads.Count);
        // The kept entries must run without gaps up to the current version. If the version were
        // 100 and 10 entries were kept, they would be 91 to 100, oldest first.
        Assert.Equal(Enumerable.Range(0, uploads.Count).Select(i => $"mesh Box {mesh.Version - uploads.Count + 1 + i}"), uploads);
        // The index just past the kept entries is refused, although more uploads than that have
        // been made.
        Assert.Throws<ArgumentOutOfRangeException>(() => uploads[uploads.Count]);
    }

    [Fact]
    public void AMeshRefusesSixtyFiveThousandFiveHundredAndThirtySixVerticesAndKeepsItsOwn()
    {
        var mesh = PrimitiveMeshes.Cube();
        var before = mesh.Vertices;

        // 65536 is the smallest count refused, and 65535 is still accepted below. The refusal must
        // come before anything is stored, which the reference check on the old array proves.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Vertices = new Vector3[65536]);

        Assert.Contains("65535", error.Message);
        Assert.Same(before, mesh.Vertices);
        mesh.Vertices = new Vector3[65535];
        Assert.Equal(65535, mesh.VertexCount);
    }

    // Kept, the triangles would name vertices past the end: the device would read past its vertex buffer, and a
    // ray cast against the mesh would fail on them.
    [Fact]
    public void AMeshRefusesFewerVerticesThanItsTrianglesNameAndKeepsItsOwn()
    {
        var mesh = PrimitiveMeshes.Cube();
        var before = mesh.Vertices;

        // Dropping just the last vertex is enough, because a triangle of the cube names it. The
        // message gives the count that was refused.
        var error = Assert.Throws<ArgumentException>(() => mesh.Vertices = before[..^1]);

        Assert.Contains($"{before.Length - 1}", error.Message);
        Assert.Same(before, mesh.Vertices);
        // Clear takes the triangles away with the vertices, so even three vertices are accepted
        // afterwards. The limit comes from the triangles held, not from the earlier vertex count.
        mesh.Clear();
        mesh.Vertices = before[..3];
        Assert.Equal(3, mesh.VertexCount);
    }

    [Fact]
    public void AGridOfSeventyThreeSquaredCellsIsOneVertexColouredMesh()
    {
        var grid = PrimitiveMeshes.Grid(73, 73, 1f, (x, z) => (x + z) % 2 == 0 ? Color.Green : Color.Grey);

        // Each cell has four vertices of its own, shared with no neighbour, so it can have a flat
        // colour: 73 * 73 * 4 = 21316, which is under the mesh limit of 65535.
        Assert.Equal(73 * 73 * 4, grid.VertexCount);
        Assert.Equal(Color.Green, grid.Colors[0]);
        // Vertex 4 is the first of the second cell. Whichever axis runs first, its coordinates add
        // up to 1, which is odd, so it is grey.
        Assert.Equal(Color.Grey, grid.Colors[4]);
        Assert.Equal(new Vector3(73f, 0f, 73f), grid.Bounds.Max);
    }

    /// <summary>
    /// Looks at the winding of each triangle: its normal must point away from a point inside the
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("sphere")]
    [InlineData("wedge")]
    [InlineData("octahedron")]
    [InlineData("quad")]
    public void PlaceholderShapesFaceOutwards(string shape)
    {
        var mesh = shape switch
        {
            "box" => PrimitiveMeshes.Box(new Vector3(1f, 2f, 3f)),
            "capsule" => PrimitiveMeshes.Capsule(),
            "sphere" => PrimitiveMeshes.Sphere(),
            "wedge" => PrimitiveMeshes.Wedge(Vector3.One),
            "octahedron" => PrimitiveMeshes.Octahedron(),
            _ => PrimitiveMeshes.Quad(Vector2.One),
        };
        // A quad is flat, so its own centre would give a dot product of zero. A point one unit
        // along +Z stands in for the inside, which makes the quad's required facing -Z.
        var centre = shape == "quad" ? new Vector3(0f, 0f, 1f) : mesh.Bounds.Center;
        var t = mesh.Triangles;

        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            // The cross product follows the order of the corners, so swapping two of them flips
            // its sign. A triangle without area gives zero and fails the strict comparison as
            // well.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void ACornerPivotBoxSpansZeroToItsSize()
    {
        var box = PrimitiveMeshes.Box(new Vector3(2f, 1f, 3f), cornerPivot: true);

        Assert.Equal(Vector3.Zero, box.Bounds.Min);
        Assert.Equal(new Vector3(2f, 1f, 3f), box.Bounds.Max);
    }

    [Fact]
    public void TweensMoveAMaterialsColourAndALightsIntensity()
    {
        using var engine = TestEngine.Start();
        var material = Lit(Color.Black);
        var light = new SceneObject("Sun").AddComponent<Light>();

        material.TweenColor("_Color", Color.White, 1f, Ease.Linear);
        light.TweenIntensity(3f, 1f, Ease.Linear);
        // Half of a one-second linear tween: black to white stands at 0.5, and the light, which
        // starts at 1, is halfway to 3 at 2. The ranges allow for the step that the time lands on.
        engine.StepFor(0.5);

        Assert.InRange(material.Color.R, 0.45f, 0.55f);
        Assert.InRange(light.Intensity, 1.9f, 2.1f);
    }

    [Fact]
    public void UnsupportedTargetsFallBackToPlainOnes()
    {
        using var engine = TestEngine.Start();

        // Each of the three requests here, the half-float format, four samples and the cube
        // dimension, is replaced by a plain value with one warning instead of an exception, which
        // gives the count of 3 below.
        var hdr = new RenderTexture(32, 32, 0, RenderTextureFormat.ArgbHalf);
        hdr.AntiAliasing = 4;
        hdr.Dimension = RenderTextureDimension.Cube;

        Assert.Equal(RenderTextureFormat.Argb32, hdr.Format);
        Assert.Equal(1, hdr.AntiAliasing);
        Assert.Equal(RenderTextureDimension.Tex2D, hdr.Dimension);
        Assert.False(RenderTexture.SupportsFormat(RenderTextureFormat.DefaultHdr));
        Assert.Equal(3, engine.Logs.Count(l => l.Type == LogType.Warning));
    }

    [Fact]
    public void TemporaryTargetsAreReusedOnceReleased()
    {
        // The pool is reached through static methods and needs no running engine.
        var a = RenderTexture.GetTemporary(77, 33);
        RenderTexture.ReleaseTemporary(a);
        var b = RenderTexture.GetTemporary(77, 33);
        // The only released target of this size is out again as b, so this request has to get
        // another one.
        var c = RenderTexture.GetTemporary(77, 33);

        Assert.Same(a, b);
        Assert.NotSame(b, c);
        RenderTexture.ReleaseTemporary(b);
        RenderTexture.ReleaseTemporary(c);
    }

    [Fact]
    public void EffectsRunOnTheFinishedImageAndTheResultReachesTheCamerasTarget()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.SceneObject.AddComponent<VignetteEffect>();
        camera.SceneObject.AddComponent<BlurEffect>();
        AddBox("Box", Vector3.Zero);

        engine.Step();

        var blits = recording.Calls3D.Where(c => c.Kind == Drawn3DKind.Blit).ToList();
        // Effects run in the order they were added: vignette first, then the blur passes.
        Assert.Equal(ImageEffectPass.Vignette, blits[0].Pass);
        Assert.Contains(blits, b => b.Pass == ImageEffectPass.BlurHorizontal);
        // A null target is the window. The result gets there by a plain copy at the end, while the
        // box itself was drawn into a texture that the effects could read.
        Assert.Null(blits[^1].Target);
        Assert.Equal(ImageEffectPass.Copy, blits[^1].Pass);
        Assert.NotNull(recording.Meshes.Single().Target);
    }

    [Fact]
    public void AnEffectThatOnlyReadsTheImageGetsItAsBothEndsAndNoCopyIsMadeForIt()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var reader = camera.SceneObject.AddComponent<ImageReader>();
        AddBox("Box", Vector3.Zero);

        engine.Step();

        RenderTexture image = recording.Meshes.Single().Target!;
        // Source and destination are the same texture, the one the box was drawn into, and the
        // effect ran once.
        Assert.Equal([(image, image)], reader.Calls);
        // The only blit is the final one to the window; a copy made for the effect would have been
        // a second.
        var blit = Assert.Single(recording.Calls3D, c => c.Kind == Drawn3DKind.Blit);
        Assert.Same(image, blit.Source);
        Assert.Null(blit.Target);
    }

    /// <summary>
    /// An effect that draws nothing and notes the textures it is given. Because ChangesImage is
    /// false, the engine can pass the camera's image as both ends.
    /// </summary>
    private sealed class ImageReader : CameraEffect
    {
        public List<(RenderTexture Source, RenderTexture Destination)> Calls { get; } = [];

        public override bool ChangesImage => false;

        public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination) => Calls.Add((source, destination));
    }

    [Fact]
    public void AClearOfATargetKeepsTheActiveTargetAndQueuedOnesRunBeforeTheCameras()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var mini = new RenderTexture(16, 16, name: "Mini");
        var other = new RenderTexture(16, 16, name: "Other");
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);

        // Another target is made active first, so that the immediate clear of Mini has something
        // to restore.
        recording.SetRenderTarget(other);
        RenderingSystem.ClearKeepingTarget(recording, mini, Color.Black);
        Assert.Same(other, recording.RenderTarget);
        recording.SetRenderTarget(null);

        // This clear is only queued and runs within the next step. Green tells it apart from the
        // immediate black one.
        engine.Rendering.ClearRenderTexture(mini, Color.Green);
        engine.Step();

        var clear = recording.Calls3D.First(c => c.Kind == Drawn3DKind.Clear);
        Assert.Same(mini, clear.Target);
        Assert.Equal(Color.Green, clear.Color);
        // Sequence numbers give the order within the recording: the clear must precede the camera,
        // so that what the camera draws could already read the cleared target.
        Assert.True(clear.Sequence < recording.Calls3D.First(c => c.Kind == Drawn3DKind.Camera).Sequence);
    }

    [Fact]
    public void WithShadowsOnTheSunDrawsItsShadowMapFirstAndTheLitDrawsReadIt()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var (_, sun) = AddShadowedView();
        AddBox("Caster", Vector3.Zero).CastShadows = true;
        AddBox("No caster", new Vector3(2f, 0f, 0f)).CastShadows = false;

        engine.Step();
        // Z of the shadow parameters is the on switch the shader reads: 0 here, and 1 after
        // shadows are turned on.
        Assert.Equal(0f, recording.Meshes.First().Uniform("_ShadowParams")!.Value.Vector.Z);

        engine.Rendering.Quality.Shadows = true;
        engine.Rendering.Quality.ShadowResolution = ShadowResolution.Low;
        engine.Step();

        var map = engine.Rendering.ShadowMap!;
        Assert.Equal(512, map.Width);
        // Draws are told apart by target: the shadow map receives the one caster, and the null
        // target, the window, receives both boxes.
        var intoMap = recording.Meshes.Where(m => ReferenceEquals(m.Target, map)).ToList();
        var seen = recording.Meshes.Where(m => m.Target is null).ToList();
        Assert.Single(intoMap);
        Assert.Equal(2, seen.Count);
        Assert.True(intoMap[0].Sequence < seen[0].Sequence);
        Assert.Equal(1f, seen[0].Uniform("_ShadowParams")!.Value.Vector.Z);
        Assert.Same(map.ColorTexture, seen[0].Uniform("_ShadowMap")!.Value.Texture);
    }

    // A coarse map over a long distance: a bias under a texel and a half made lit ground shadow itself in bands.
    [Theory]
    [InlineData(ShadowResolution.Low, 300f, 0.05f)]
    [InlineData(ShadowResolution.Low, 300f, 5f)]
    [InlineData(ShadowResolution.VeryHigh, 20f, 0.05f)]
    public void TheShadowBiasIsAtLeastOneAndAHalfTexelsOfTheMap(ShadowResolution resolution, float distance, float bias)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var (_, sun) = AddShadowedView();
        sun.ShadowBias = bias;
        AddBox("Caster", Vector3.Zero).CastShadows = true;
        engine.Rendering.Quality.Shadows = true;
        engine.Rendering.Quality.ShadowResolution = resolution;
        engine.Rendering.Quality.ShadowDistance = distance;

        engine.Step();

        int size = engine.Rendering.ShadowMap!.Width;
        // Y holds the bias divided by twice the shadow distance, so multiplying by that brings it
        // back to world units. The last draw to the window is taken because draws into the map are
        // recorded too.
        float published = recording.Meshes.Last(m => m.Target is null).Uniform("_ShadowParams")!.Value.Vector.Y * distance * 2f;
        // A texel spans distance / size. For the low map, 1.5 * 300 / 512 is about 0.879, so a
        // bias of 0.05 is raised to that while 5 stays. At distance 20 the floor is 30 / size,
        // below 0.05 for any map wider than 600.
        Assert.Equal(MathF.Max(bias, 1.5f * distance / size), published, 3);
    }

    [Fact]
    public void ShadersAreFoundByNameAndSwappedKeepingTheValues()
    {
        using var engine = TestEngine.Start();
        var material = Lit(Color.Red);
        material.EnableKeyword("EMISSION_ON");

        // Only the shader is exchanged; colour and enabled keywords belong to the material and
        // must outlive the swap.
        material.Shader = Shader.Find("Zorvikar/Unlit")!;

        Assert.Equal("Zorvikar/Unlit", material.Shader.Name);
        Assert.Equal(Color.Red, material.Color);
        Assert.True(material.IsKeywordEnabled("EMISSION_ON"));
        // An unknown name gives null and an error in the log, not an exception.
        Assert.Null(Shader.Find("Custom/Missing"));
        Assert.Contains(engine.Logs, l => l.Type == LogType.Error && l.Message.Contains("Custom/Missing", StringComparison.Ordinal));
        var blur = Shader.Find("Zorvikar/Blur")!;
        // ProgramPass maps a pass index to the effect pass it runs, so the expected list also
        // fixes the order: 0 copies, 1 blurs across, 2 blurs down.
        Assert.Equal([ImageEffectPass.Copy, ImageEffectPass.BlurHorizontal, ImageEffectPass.BlurVertical], Enumerable.Range(0, blur.PassCount).Select(blur.ProgramPass));
    }

    [Fact]
    public void AnObjectsOwnMeshIsACopyItCanChangeAlone()
    {
        using var engine = TestEngine.Start();
        var shared = PrimitiveMeshes.Cube();
        var a = new SceneObject("A").AddComponent<MeshFilter>();
        var b = new SceneObject("B").AddComponent<MeshFilter>();
        a.SharedMesh = shared;
        b.SharedMesh = shared;

        // As with materials, reading Mesh gives the filter a copy of its own, and later reads
        // return that same copy.
        var own = a.Mesh!;
        own.Vertices = own.Vertices.Select(v => v + Vector3.UnitY).ToArray();

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Mesh);
        Assert.Same(shared, b.SharedMesh);
        Assert.Equal(0f, shared.Bounds.Center.Y);
        // Each vertex of the copy moved up by one, so its bounds follow to 1 while the shared mesh
        // stays centred at 0.
        Assert.Equal(1f, own.Bounds.Center.Y);
        Assert.Equal(shared.Triangles, own.Triangles);
    }

    [Fact]
    public void GlobalKeywordHandlesSwitchTheKeyword()
    {
        using var engine = TestEngine.Start();
        var editMode = GlobalKeyword.Create("CITYGRIDEDITMODE");

        Shader.SetKeyword(editMode, true);
        Assert.True(Shader.IsKeywordEnabled(editMode));
        Shader.SetKeyword(editMode, false);
        // Asked by name this time, so the handle and the string must reach the same state.
        Assert.False(Shader.IsKeywordEnabled("CITYGRIDEDITMODE"));
    }

    [Theory]
    [InlineData(FogMode.Linear)]
    [InlineData(FogMode.ExponentialSquared)]
    public void TheSunFourMoreLightsTheAmbientGradientAndFogReachEveryDraw(FogMode mode)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        AddBox("Box", Vector3.Zero);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The sun sits at the origin and looks straight down, yet the expected direction is +Y:
        // the uniform points towards the light, not along its rays.
        sun.Transform.LookAt(new Vector3(0f, -1f, 0f));
        sun.Color = Color.Yellow;
        sun.Intensity = 2f;
        // Six lamps compete for four places. Lamp i has range 5 + i and stands i units along X, so
        // being created earlier and being nearer to the box give the same order.
        for (var i = 0; i < 6; i++)
        {
            var point = new SceneObject($"Lamp {i}").AddComponent<Light>();
            point.Type = LightType.Point;
            point.Range = 5f + i;
            point.Transform.Position = new Vector3(i, 1f, 0f);
        }

        var settings = engine.Rendering.Settings;
        settings.Fog = true;
        settings.FogMode = mode;
        settings.FogDensity = 0.03f;
        settings.FogStartDistance = 10f;
        settings.FogEndDistance = 50f;
        settings.AmbientGroundColor = Color.Red;

        engine.Step();

        var draw = recording.Meshes.Single();
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), draw.Uniform("_SunDirection")!.Value.Vector, new Vector4Comparer());
        // The colour is multiplied by the intensity of 2: yellow's 0.92 green becomes 1.84 and its
        // 0.016 blue becomes 0.032.
        Assert.Equal(new Color(2f, 1.84f, 0.032f), draw.Uniform("_SunColor")!.Value.Color);
        Assert.Equal(4, draw.Uniform("_LightCount")!.Value.Int);
        // W carries the range, and 8 = 5 + 3 identifies lamp 3 in the last place. Lamps 4 and 5
        // are not sent.
        Assert.Equal(8f, draw.Uniform("_LightPosition3")!.Value.Vector.W);
        Assert.Null(draw.Uniform("_LightPosition4"));
        Assert.Equal(Color.Red, draw.Uniform("_AmbientGround")!.Value.Color);
        // The four parts are mode, density, start and end. All are sent in both modes, though
        // linear fog and squared fog need different ones.
        Assert.Equal(new Vector4((float)mode, 0.03f, 10f, 50f), draw.Uniform("_FogParams")!.Value.Vector);
    }

    /// <summary>
    /// Allows for the rounding that turning the sun brings into its direction.
    /// </summary>
    private sealed class Vector4Comparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and nearness gives no way to compute
        /// one, so all share a constant.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }

    [Fact]
    public void ACameraWithEffectsOnPartOfTheWindowBlitsOnlyItsViewport()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Right half", new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        camera.SceneObject.AddComponent<FxaaEffect>();
        AddBox("Box", Vector3.Zero);

        engine.Step();

        var last = recording.Calls3D.Last(c => c.Kind == Drawn3DKind.Blit);
        Assert.Null(last.Target);
        // The right half of a 1280 by 720 window starts at 640 and is 640 wide. The effect's
        // source image has that width too, so it is sized to the viewport and not to the window.
        Assert.Equal(new Rect(640f, 0f, 640f, 720f), last.Viewport);
        Assert.Equal(640, last.Source!.Width);
    }
}
