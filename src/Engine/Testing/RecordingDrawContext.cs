using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// A drawing interface that records what is drawn, in order: the UI's 2D calls with the clip in force (window pixels,
/// y down) in <see cref="Calls"/>, and each 3D call (camera, target, clear, mesh with its matrix, material and
/// uniforms, blit, upload) in <see cref="Calls3D"/>. Both carry one running sequence number, so their order can be compared.
/// </summary>
public sealed class RecordingDrawContext : IDrawContext
{
    private readonly Stack<Rect> clips = new();
    private readonly HashSet<Shader> uploadedShaders = [];
    private readonly int screenWidth;
    private readonly int screenHeight;
    private Camera? camera;
    private bool inCamera;
    private int sequence;
    private float saturation = 1f;

    public RecordingDrawContext(int width = 1920, int height = 1080)
    {
        screenWidth = width;
        screenHeight = height;
    }

    public int Width => RenderTarget?.Width ?? screenWidth;

    public int Height => RenderTarget?.Height ?? screenHeight;

    public RenderTexture? RenderTarget { get; private set; }

    /// <summary>Whether each mesh draw keeps its uniforms (a benchmark turns this off, so that recording allocates nothing).</summary>
    public bool RecordUniforms { get; set; } = true;

    public List<Drawn> Calls { get; } = new();

    public List<Drawn3D> Calls3D { get; } = new();

    /// <summary>The mesh draws only.</summary>
    public IEnumerable<Drawn3D> Meshes => Calls3D.Where(c => c.Kind == Drawn3DKind.Mesh);

    public string Text => string.Concat(Calls.Where(c => c.Kind == "text").Select(c => c.Text));

    public IEnumerable<Color> Colors => Calls.Select(c => c.Color);

    /// <summary>Draws one frame of <paramref name="system"/>'s canvases into a fresh recording.</summary>
    public static RecordingDrawContext Capture(UiSystem system, int width = 1920, int height = 1080)
    {
        var context = new RecordingDrawContext(width, height);
        system.ForceUpdateCanvases();
        system.Drawer.Draw(context);
        return context;
    }

    /// <summary>Forgets what was recorded (keeping the lists' room).</summary>
    public void Clear()
    {
        Calls.Clear();
        Calls3D.Clear();
        sequence = 0;
        saturation = 1f;
    }

    public void FillRect(Rect rect, Color color) => Add("rect", rect, color);

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Add("outline", rect, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", Rect.FromMinMax(from, to), color);

    public void FillCircle(Vector2 center, float radius, Color color) => Add("circle", new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), color);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint) => Add("texture", destination, tint, texture: texture);

    public void SetTextureSaturation(float value) => saturation = value;

    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Add("quad", Rect.FromMinMax(min, max), tint, texture: texture);
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color) =>
        Add("text", new Rect(position.X, position.Y, 0, fontSize), color, text.ToString());

    public void DrawTextRotated(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color, float degrees) =>
        Calls.Add(new Drawn("text", new Rect(position.X, position.Y, 0, fontSize), color, text.ToString(), clips.Count > 0 ? clips.Peek() : null, null, RenderTarget, sequence++, 1f, degrees));

    public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    public void PopClip() => clips.Pop();

    public void BeginCamera(in CameraMatrices matrices)
    {
        if (inCamera)
        {
            throw new InvalidOperationException("BeginCamera inside a camera: end the first one.");
        }

        inCamera = true;
        camera = matrices.Camera;
        globals = matrices.Globals;
        Add3D(new Drawn3D(Drawn3DKind.Camera, camera, RenderTarget, matrices.ViewProjection));
    }

    public void EndCamera()
    {
        if (inCamera)
        {
            Add3D(new Drawn3D(Drawn3DKind.EndCamera, camera, RenderTarget, Matrix4x4.Identity));
            camera = null;
            inCamera = false;
        }
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        if (!ReferenceEquals(target, RenderTarget))
        {
            RenderTarget = target;
            Add3D(new Drawn3D(Drawn3DKind.Target, camera, target, Matrix4x4.Identity));
        }
    }

    public void Clear(Color color, bool clearColor = true, bool clearDepth = true) =>
        Add3D(new Drawn3D(Drawn3DKind.Clear, camera, RenderTarget, Matrix4x4.Identity, Color: clearColor ? color : null));

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block)
    {
        if (!inCamera)
        {
            // Meshes draw only through a camera, as the window backend needs its matrices.
            throw new InvalidOperationException("DrawMesh outside a camera.");
        }

        if (uploadedShaders.Add(material.Shader))
        {
            Add3D(new Drawn3D(Drawn3DKind.UploadShader, camera, RenderTarget, Matrix4x4.Identity, Shader: material.Shader));
        }

        if (mesh.UploadedVersion != mesh.Version)
        {
            mesh.UploadedVersion = mesh.Version;
            Add3D(new Drawn3D(Drawn3DKind.UploadMesh, camera, RenderTarget, Matrix4x4.Identity, mesh));
        }

        List<(string Name, ShaderValue Value)>? uniforms = null;
        if (RecordUniforms)
        {
            uniforms = [];
            ShaderUniforms.Append(uniforms, globals ?? new ShaderGlobals(), material, block);
        }

        Add3D(new Drawn3D(Drawn3DKind.Mesh, camera, RenderTarget, matrix, mesh, subMesh, material, block, Uniforms: uniforms));
    }

    /// <summary>Records the blit with the material's values as they are now (a material set again for the next pass keeps this one's).</summary>
    public void Blit(RenderTexture? source, RenderTexture? destination, Material material, int pass, Rect? viewport = null)
    {
        List<(string Name, ShaderValue Value)>? uniforms = null;
        if (RecordUniforms)
        {
            uniforms = [];
            ShaderUniforms.Append(uniforms, globals ?? new ShaderGlobals(), material, null);
        }

        Add3D(new Drawn3D(Drawn3DKind.Blit, camera, destination, Matrix4x4.Identity, Material: material, Source: source, Pass: pass, Uniforms: uniforms, Viewport: viewport));
    }

    public void CopyToTexture(RenderTexture source, Texture destination) =>
        Add3D(new Drawn3D(Drawn3DKind.Copy, camera, source, Matrix4x4.Identity, CopiedTo: destination));

    public void CopyToCubeFace(RenderTexture source, RenderTexture cube, CubemapFace face) =>
        Add3D(new Drawn3D(Drawn3DKind.CopyToFace, camera, cube, Matrix4x4.Identity, Source: source, Pass: (int)face));

    public void DrawCube(Vector3 center, Vector3 size, Color color) { }

    public void DrawCubeWires(Vector3 center, Vector3 size, Color color) { }

    public void DrawSphere(Vector3 center, float radius, Color color) { }

    public void DrawLine3D(Vector3 from, Vector3 to, Color color) { }

    public void DrawPlane(Vector3 center, Vector2 size, Color color) { }

    public void DrawGrid(int slices, float spacing) { }

    private ShaderGlobals? globals;

    private void Add(string kind, Rect area, Color color, string text = "", Texture? texture = null) =>
        Calls.Add(new Drawn(kind, area, color, text, clips.Count > 0 ? clips.Peek() : null, texture, RenderTarget, sequence++, texture == null ? 1f : saturation));

    private void Add3D(Drawn3D call) => Calls3D.Add(call with { Sequence = sequence++ });

    /// <summary>
    /// One 2D call; <see cref="Saturation"/> is how much colour its texture's texels kept (1 without a texture), and
    /// <see cref="Degrees"/> how far a text was turned clockwise about its top-left.
    /// </summary>
    public readonly record struct Drawn(string Kind, Rect Area, Color Color, string Text, Rect? Clip, Texture? Texture, RenderTexture? Target = null, int Sequence = 0, float Saturation = 1f, float Degrees = 0f);
}
