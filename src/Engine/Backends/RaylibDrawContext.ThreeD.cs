/*
 * Draws meshes inside a camera and runs image-effect passes between render targets, through Raylib
 * and rlgl. BeginCamera saves the 2D matrices and sets up the 3D state, DrawMesh and
 * DrawMeshInstanced meet in Draw, and EndThreeD puts the 2D state back. Draw remembers which
 * program, material, block and globals version were sent last, so uniforms go out again only when
 * one of them differs. SetRenderTarget keeps Width and Height equal to the size of the bound
 * target, and the viewport and blit arithmetic rely on that. Raylib batches its 2D work, so state
 * is changed only after the pending batch has been drawn.
 */
using System.Numerics;
using Raylib_cs;
using Zorvikar.Engine.Rendering;
using EngineColor = Zorvikar.Engine.Color;
using EngineMaterial = Zorvikar.Engine.Rendering.Material;
using EngineMesh = Zorvikar.Engine.Rendering.Mesh;
using EngineTexture = Zorvikar.Engine.Rendering.Texture;
using EngineShader = Zorvikar.Engine.Rendering.Shader;
using RenderTexture = Zorvikar.Engine.Rendering.RenderTexture;

namespace Zorvikar.Engine.Backends;

internal sealed unsafe partial class RaylibDrawContext
{
    /// <summary>
    /// Textures are looked up in the property sets by id, but a program's locations by name: Blit
    /// turns its ids back into names with PropertyName.
    /// </summary>
    private static readonly int PassId = EngineShader.PropertyToId("_Pass");
    private static readonly int TexelSizeId = EngineShader.PropertyToId("_TexelSize");
    private static readonly int ShadowMapId = EngineShader.PropertyToId("_ShadowMap");
    private static readonly int OvergrowthTextureId = EngineShader.PropertyToId("_OvergrowthTexture");
    private static readonly int OvergrowthMaskId = EngineShader.PropertyToId("_OvergrowthMask");

    /// <summary>
    /// Null stands for the window.
    /// </summary>
    private RenderTexture? target;
    /// <summary>
    /// Keeps its value after the camera ends, so a Blit outside a camera still reads the last
    /// camera's globals.
    /// </summary>
    private CameraMatrices camera;
    /// <summary>
    /// True while the 3D state is set: Draw requires it, BeginCamera refuses it, and Clear limits
    /// itself to the viewport under it.
    /// </summary>
    private bool cameraBegun;
    private Matrix4x4 savedProjection;
    private Matrix4x4 savedModelview;
    /// <summary>
    /// The four last* fields describe the uniforms the last Draw left in place. Code that sets
    /// uniforms without going through Draw has to reset one of them, as Blit does.
    /// </summary>
    private RaylibGpu.Program? lastProgram;
    private EngineMaterial? lastMaterial;
    /// <summary>
    /// Scratch space for DrawInstances: it grows and is reused, so entries past the current count
    /// are left over from earlier draws.
    /// </summary>
    private Matrix4x4[] instanceTransforms = new Matrix4x4[64];
    private MaterialPropertyBlock? lastBlock;
    private int lastGlobalsVersion = -1;
    private Texture2D whiteTexture;

    public RenderTexture? RenderTarget => target;

    public void SetRenderTarget(RenderTexture? next)
    {
        // Also covers the window followed by the window: End asks for null each frame, and Width
        // and Height then stay as they are.
        if (ReferenceEquals(next, target))
        {
            return;
        }

        if (target is not null)
        {
            // EndTextureMode draws the pending batch into the old target itself; leaving the
            // window has no such call, hence the explicit flush in the other branch.
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
        }

        target = next;
        if (next is not null)
        {
            Raylib.BeginTextureMode(RaylibGpu.TargetFor(next));
            Width = next.Width;
            Height = next.Height;
        }
        else
        {
            Width = Raylib.GetScreenWidth();
            Height = Raylib.GetScreenHeight();
        }
    }

    public void BeginCamera(in CameraMatrices matrices)
    {
        if (cameraBegun)
        {
            throw new InvalidOperationException("BeginCamera inside a camera: end the first one.");
        }

        // Shapes still in the batch belong to the 2D view: drawn later, they would get the
        // camera's matrices and depth test.
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelview = Rlgl.GetMatrixModelview();
        camera = matrices;
        var v = matrices.Viewport;
        Rlgl.Viewport((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height);

        // Row-vector matrices go to the window layer transposed (it multiplies column vectors).
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(matrices.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(matrices.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        // Our view space is left-handed, so the clockwise front faces arrive counter-clockwise-flipped: cull the other side.
        Rlgl.SetCullFace(0);
        cameraBegun = true;
        inCamera = true;
        // A null program matches none, so the first draw of the camera sends all its uniforms.
        // Without this, a second camera with other globals that happen to have the same version
        // number would draw with the first one's values.
        lastProgram = null;
        lastMaterial = null;
        lastBlock = null;
        lastGlobalsVersion = -1;
    }

    /// <summary>
    /// Shared by EndCamera and Blit. The flush comes first, because batched 3D shapes still need
    /// the camera's matrices, depth test and culling.
    /// </summary>
    private void EndThreeD()
    {
        Rlgl.DrawRenderBatchActive();
        // Face 1 is the back face, rlgl's usual setting: culling stays enabled, and the 2D quads,
        // sent counter-clockwise, pass it.
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        // Covers the whole of the bound target, so it has to run before SetRenderTarget changes
        // Width and Height.
        Rlgl.Viewport(0, 0, Width, Height);
        cameraBegun = false;
    }

    public void Clear(EngineColor color, bool clearColor = true, bool clearDepth = true)
    {
        Rlgl.DrawRenderBatchActive();
        var scissored = cameraBegun;
        if (scissored)
        {
            // A clear ignores the viewport but obeys the scissor: without it, a camera on the left
            // half of the target would wipe the right half too. Both rectangles count from the
            // lower left, so the same numbers fit.
            var v = camera.Viewport;
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height);
        }

        if (clearColor)
        {
            var (r, g, b, a) = color.ToBytes();
            Rlgl.ClearColor(r, g, b, a);
            // This wipes colour and depth together; depth alone needs the separate call below.
            Rlgl.ClearScreenBuffers();
        }
        else if (clearDepth)
        {
            RaylibGpu.ClearDepth();
        }

        if (scissored)
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// The span points at the caller's matrix, so a single draw takes the shared path without an
    /// array.
    /// </summary>
    public void DrawMesh(EngineMesh mesh, int subMesh, EngineMaterial material, in Matrix4x4 matrix, MaterialPropertyBlock? block) =>
        Draw(mesh, subMesh, material, new ReadOnlySpan<Matrix4x4>(in matrix), block);

    public void DrawMeshInstanced(EngineMesh mesh, int subMesh, EngineMaterial material, ReadOnlySpan<Matrix4x4> matrices, MaterialPropertyBlock? block) =>
        Draw(mesh, subMesh, material, matrices, block);

    /// <summary>
    /// Picks the program, refreshes its uniforms if needed, sets the state this material differs
    /// in, draws, and then undoes that state. Each draw can therefore count on the state
    /// BeginCamera set.
    /// </summary>
    private void Draw(EngineMesh mesh, int subMesh, EngineMaterial material, ReadOnlySpan<Matrix4x4> matrices, MaterialPropertyBlock? block)
    {
        if (!cameraBegun)
        {
            throw new InvalidOperationException("DrawMesh outside a camera.");
        }

        var parts = RaylibGpu.MeshFor(mesh);
        // The cast to uint catches negative indices as well: -1 becomes 4294967295, which is
        // beyond any length. An empty span must stop here, since matrices[0] is read below.
        if (matrices.IsEmpty || (uint)subMesh >= (uint)parts.Length || parts[subMesh].VertexCount == 0)
        {
            return;
        }

        // One matrix draws with the program's model matrix; more go as one instanced draw, through the program's
        // instanced twin, which reads each instance's matrix from a vertex attribute.
        var instanced = matrices.Length > 1;
        var program = instanced ? RaylibGpu.InstancedProgramFor(material.Shader) : RaylibGpu.ProgramFor(material.Shader);
        // Program, material and block are compared by reference, the globals by version number.
        if (!ReferenceEquals(program, lastProgram) || !ReferenceEquals(material, lastMaterial) || !ReferenceEquals(block, lastBlock) || camera.Globals.Properties.Version != lastGlobalsVersion)
        {
            SetUniforms(program, material, block);
            lastProgram = program;
            lastMaterial = material;
            lastBlock = block;
            lastGlobalsVersion = camera.Globals.Properties.Version;
        }

        var sky = material.Shader.Program == ShaderProgram.Sky;
        var blended = material.Shader.IsTransparent;
        // Transparent meshes are still tested against depth but do not write it, so that a surface
        // behind one can still be drawn after it.
        if (sky || blended)
        {
            Rlgl.DisableDepthMask();
        }

        if (sky)
        {
            // With neither test nor write, the sky paints over whatever is already there, and any
            // mesh drawn later lands on top of it.
            Rlgl.DisableDepthTest();
        }

        var additive = material.Keywords.IsEnabled("ADDITIVE_ON");
        if (additive)
        {
            Rlgl.SetBlendMode(BlendMode.Additive);
        }

        // A mirrored object (a negative scale on an odd number of axes) has its faces' winding turned round: without
        // culling the other side for it, it is drawn inside out. The instances of one draw are all mirrored or none.
        var mirrored = matrices[0].GetDeterminant() < 0f;
        // A scale of (-1, 1, 1) has determinant -1 and culls face 1; (-1, -1, 1) has determinant 1
        // and keeps face 0 from BeginCamera.
        if (mirrored)
        {
            Rlgl.SetCullFace(1);
        }

        if (instanced)
        {
            DrawInstances(parts[subMesh], program, matrices);
        }
        else
        {
            Raylib.DrawMesh(parts[subMesh], program.Material, Matrix4x4.Transpose(matrices[0]));
        }

        if (mirrored)
        {
            Rlgl.SetCullFace(0);
        }

        if (additive)
        {
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }

        if (sky || blended)
        {
            // Both are switched on again whichever case applied; for a blended mesh the depth test
            // was on already.
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
        }
    }

    private void DrawInstances(Raylib_cs.Mesh part, RaylibGpu.Program program, ReadOnlySpan<Matrix4x4> matrices)
    {
        // Row-vector matrices go to the window layer transposed, as for a single draw.
        if (instanceTransforms.Length < matrices.Length)
        {
            // At least doubles, so slowly rising counts do not allocate each time: from 64, a need
            // of 100 gives 128 and a need of 200 gives 200.
            instanceTransforms = new Matrix4x4[Math.Max(matrices.Length, instanceTransforms.Length * 2)];
        }

        for (var i = 0; i < matrices.Length; i++)
        {
            instanceTransforms[i] = Matrix4x4.Transpose(matrices[i]);
        }

        // The native call takes a raw pointer, so the array is pinned for its duration; the count
        // passed along keeps the leftover entries out.
        fixed (Matrix4x4* transforms = instanceTransforms)
        {
            Raylib.DrawMeshInstanced(part, program.Material, transforms, matrices.Length);
        }
    }

    /// <summary>
    /// Draws the source as one quad through the material's program. The destination stays bound
    /// afterwards, and a camera that was open is not opened again: Draw throws until the next
    /// BeginCamera.
    /// </summary>
    public void Blit(RenderTexture? source, RenderTexture? destination, EngineMaterial material, int pass, Rect? viewport = null)
    {
        var wasInCamera = cameraBegun;
        if (wasInCamera)
        {
            // Has to precede the change of target: it flushes into the old one and resets the
            // viewport by the old size.
            EndThreeD();
        }

        SetRenderTarget(destination);
        var program = RaylibGpu.ProgramFor(material.Shader);
        var programPass = material.Shader.ProgramPass(pass);
        Raylib.BeginShaderMode(program.Shader);

        // A pass that writes data (packed coordinates) must replace what is there, not blend with its own alpha.
        var blends = ImageEffectPass.Blends(programPass);
        if (!blends)
        {
            // BeginShaderMode has just flushed what came before, and EndShaderMode flushes the
            // quad before blending returns, so only this quad is drawn without blending.
            Rlgl.DisableColorBlend();
        }

        SetUniforms(program, material, null);
        // Set after SetUniforms, so these two win over values of the same name in the material or
        // the globals.
        SetUniform(program, EngineShader.PropertyName(PassId), ShaderValue.Of(programPass));
        if (source is not null)
        {
            // One texel in texture coordinates: a 256 by 128 source gives (0.00390625, 0.0078125).
            SetUniform(program, EngineShader.PropertyName(TexelSizeId), ShaderValue.Of(new Vector4(1f / source.Width, 1f / source.Height, 0f, 0f)));
            var texture = RaylibGpu.TargetFor(source).Texture;

            // Targets are stored bottom-up: a negative source height reads them upright.
            var area = viewport is { } v ? new Rectangle(v.X, Height - v.Y - v.Height, v.Width, v.Height) : new Rectangle(0, 0, Width, Height);
            // The viewport counts from the bottom and the quad from the top: with Height 720, a
            // viewport at Y 0 and 180 high starts at 720 - 0 - 180 = 540.
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, source.Width, -source.Height), area, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }

        Raylib.EndShaderMode();
        if (!blends)
        {
            Rlgl.EnableColorBlend();
        }

        // The uniforms were set behind Draw's back; a null material matches none, so the next Draw
        // sends its own again.
        lastMaterial = null;
    }

    /// <summary>Never reached: the window backend makes no cube targets (a cube asked for stays flat).</summary>
    public void CopyToCubeFace(RenderTexture source, RenderTexture cube, CubemapFace face)
    {
    }

    /// <summary>
    /// Goes through main memory: reads the target back, turns it upright and uploads it. The sizes
    /// must agree, because UpdateTexture takes as many pixels from the image as the destination
    /// holds.
    /// </summary>
    public void CopyToTexture(RenderTexture source, EngineTexture destination)
    {
        if (destination.Native is not Texture2D native || source.Width != destination.Width || source.Height != destination.Height)
        {
            EngineConsole.LogError($"Render target \"{source.Name}\" cannot be copied into texture \"{destination.Name}\": their sizes differ or the texture is not loaded.");
            return;
        }

        // Draws still waiting in the batch would be missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(RaylibGpu.TargetFor(source).Texture);
        Raylib.ImageFlipVertical(ref image);
        // UpdateTexture converts nothing and reads the bytes in the destination's own format, so
        // the destination is expected to hold four 8-bit channels.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.UpdateTexture(native, image.Data);
        // The image lives in native memory, which the garbage collector does not free.
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Fills the program in layers, where the later one wins: defaults, camera globals, material,
    /// block. A _Color of red in the material and blue in the block ends up blue.
    /// </summary>
    private void SetUniforms(RaylibGpu.Program program, EngineMaterial material, MaterialPropertyBlock? block)
    {
        // Programs keep uniforms between draws: put back what a material that sets nothing expects.
        SetUniform(program, "_Color", ShaderValue.Of(EngineColor.White));
        SetUniform(program, "_EmissionColor", ShaderValue.Of(EngineColor.Black));
        SetUniform(program, "_LightsOnColor", ShaderValue.Of(EngineColor.Black));
        SetUniform(program, "_BlurRadius", ShaderValue.Of(0f));
        SetUniform(program, "_Parameter", ShaderValue.Of(System.Numerics.Vector4.Zero));
        SetUniform(program, "_TintColor", ShaderValue.Of(EngineColor.White));
        SetUniform(program, "_BaseColor", ShaderValue.Of(EngineColor.White));
        SetUniform(program, "_AltColor", ShaderValue.Of(EngineColor.White));
        SetUniform(program, "_DetailAltColor", ShaderValue.Of(EngineColor.White));
        SetUniform(program, "_DissolveStrength", ShaderValue.Of(0f));
        SetUniform(program, "_NoSupply", ShaderValue.Of(0f));
        SetSet(program, camera.Globals?.Properties);
        SetSet(program, material.Properties);
        SetSet(program, block?.Properties);
        // Before any camera has begun there are no globals; an empty set lets the keyword test
        // below run all the same.
        var globals = camera.Globals ?? new ShaderGlobals();

        // Shaders of one program read different keywords: one that this shader does not read is off for it, whatever
        // the shader drawn before it left on (the ground's grid would otherwise cover every lit model after it).
        foreach (var keyword in program.Keywords)
        {
            if (!material.Shader.HasKeyword(keyword))
            {
                SetUniform(program, keyword, ShaderValue.Of(0));
            }
        }

        // By index: walking the list through its interface would make an enumerator for every draw.
        var keywords = material.Shader.Keywords;
        for (var i = 0; i < keywords.Count; i++)
        {
            // Remembered on the program, so that the loop above can switch this keyword off for a
            // later shader that shares the program but lacks it.
            program.Keywords.Add(keywords[i]);
            SetUniform(program, keywords[i], ShaderValue.Of(ShaderUniforms.IsKeywordOn(keywords[i], globals, material) ? 1 : 0));
        }

        var texture = block?.Properties.GetTexture(EngineMaterial.MainTextureId) ?? material.MainTexture;
        // These maps belong to the program and outlive the draw, so every slot used is written
        // each time, with white where there is no texture; otherwise the previous material's
        // texture would remain.
        var maps = program.Material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Texture = texture is { IsLoaded: true, Native: Texture2D t } ? t : White();
        maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;

        // The lit program reads the sun's shadow map as its second texture, never while drawing into that map itself:
        // a target bound for reading while written is undefined.
        var shadowMap = material.Shader.Program == ShaderProgram.ShadowCaster ? null : camera.Globals?.Properties.GetTexture(ShadowMapId);
        maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap is { Native: Texture2D s } ? s : White();

        // The overgrowth's colour and mask (third and fourth textures), from the globals or white.
        maps[(int)MaterialMapIndex.Normal].Texture = GlobalTexture(OvergrowthTextureId);
        maps[(int)MaterialMapIndex.Roughness].Texture = GlobalTexture(OvergrowthMaskId);
    }

    private Texture2D GlobalTexture(int id) => camera.Globals?.Properties.GetTexture(id) is { IsLoaded: true, Native: Texture2D t } ? t : White();

    private void SetSet(RaylibGpu.Program program, ShaderPropertySet? set)
    {
        if (set is null)
        {
            return;
        }

        for (var i = 0; i < set.Count; i++)
        {
            // Names, not ids, are what SetUniform can find in the program.
            SetUniform(program, EngineShader.PropertyName(set.IdAt(i)), set.ValueAt(i));
        }
    }

    private static unsafe void SetUniform(RaylibGpu.Program program, string name, ShaderValue value)
    {
        var location = program.Location(name);
        // The program has no such uniform. This is what lets SetUniforms send the same defaults to
        // every program.
        if (location < 0)
        {
            return;
        }

        switch (value.Kind)
        {
            case ShaderValueKind.Float:
                Raylib.SetShaderValue(program.Shader, location, value.Float, ShaderUniformDataType.Float);
                break;
            case ShaderValueKind.Int:
                Raylib.SetShaderValue(program.Shader, location, value.Int, ShaderUniformDataType.Int);
                break;
            case ShaderValueKind.Color:
            case ShaderValueKind.Vector:
                Raylib.SetShaderValue(program.Shader, location, value.Vector, ShaderUniformDataType.Vec4);
                break;
            // A texture that is not loaded matches no case, so nothing is sent for it.
            case ShaderValueKind.Texture when value.Texture is { IsLoaded: true, Native: Texture2D texture }:
                Raylib.SetShaderValueTexture(program.Shader, location, texture);
                break;
            case ShaderValueKind.Matrix:
                // Transposed for the same reason as the camera's matrices.
                Raylib.SetShaderValueMatrix(program.Shader, location, Matrix4x4.Transpose(value.Matrix));
                break;
        }
    }

    private unsafe Texture2D White()
    {
        // Id 0 means not fetched yet. The texture itself is rlgl's own and must not be unloaded
        // through this copy.
        if (whiteTexture.Id == 0)
        {
            whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        return whiteTexture;
    }
}
