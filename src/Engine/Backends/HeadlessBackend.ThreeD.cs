using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend
{
    private readonly UploadLog uploads = new();

    // Shaders are shared by every engine of the process; which ones this backend compiled is its own record.
    private readonly HashSet<Shader> uploadedShaders = [];

    /// <summary>
    /// The latest <see cref="KeptUploads"/> uploads in the order they happened ("mesh Box 3" with its version, "shader
    /// Zorvikar/Lit", "target Mini 256x256"); a mesh rebuilt every frame (particles) would otherwise grow it for good.
    /// </summary>
    public IReadOnlyList<string> Uploads => uploads;

    /// <summary>How many of the latest uploads <see cref="Uploads"/> keeps.</summary>
    public static int KeptUploads => UploadLog.Length;

    /// <summary>A draw context frames draw into instead of the one that draws nothing (tests record the frame with it).</summary>
    public IDrawContext? DrawInto { get; set; }

    public void UploadMesh(Mesh mesh)
    {
        mesh.UploadedVersion = mesh.Version;
        uploads.Add(UploadKind.Mesh, mesh.Name, mesh.Version, 0);
    }

    public void ReleaseMesh(Mesh mesh) => mesh.UploadedVersion = 0;

    public void UploadShader(Shader shader)
    {
        if (uploadedShaders.Add(shader))
        {
            uploads.Add(UploadKind.Shader, shader.Name, 0, 0);
        }
    }

    public void CreateRenderTarget(RenderTexture target)
    {
        if (!target.CreatedHeadless)
        {
            target.CreatedHeadless = true;
            uploads.Add(UploadKind.Target, target.Name, target.Width, target.Height);
        }
    }

    public void ReleaseRenderTarget(RenderTexture target) => target.CreatedHeadless = false;

    private IDrawContext BeginThreeD()
    {
        drawContext.Owner = this;
        return DrawInto ?? drawContext;
    }

    private enum UploadKind
    {
        Mesh,
        Shader,
        Target,
    }

    /// <summary>The latest uploads as they were recorded, written as text only when read.</summary>
    private sealed class UploadLog : IReadOnlyList<string>
    {
        public const int Length = 256;

        private readonly (UploadKind Kind, string Name, int A, int B)[] entries = new (UploadKind, string, int, int)[Length];
        private long total;

        public int Count => (int)Math.Min(total, Length);

        public string this[int index]
        {
            get
            {
                ArgumentOutOfRangeException.ThrowIfNegative(index);
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
                var first = total > Length ? total % Length : 0;
                var (kind, name, a, b) = entries[(first + index) % Length];
                return kind switch
                {
                    UploadKind.Mesh => $"mesh {name} {a}",
                    UploadKind.Shader => $"shader {name}",
                    _ => $"target {name} {a}x{b}",
                };
            }
        }

        public void Add(UploadKind kind, string name, int a, int b)
        {
            entries[total % Length] = (kind, name, a, b);
            total++;
        }

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
