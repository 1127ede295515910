using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvikar.Engine.Rendering;
using EngineMesh = Zorvikar.Engine.Rendering.Mesh;
using EngineShader = Zorvikar.Engine.Rendering.Shader;
using RenderTexture = Zorvikar.Engine.Rendering.RenderTexture;

namespace Zorvikar.Engine.Backends;

/// <summary>What the window backend holds on the graphics device: meshes per sub-mesh, compiled programs with their uniform locations, render targets.</summary>
internal static unsafe class RaylibGpu
{
    private static readonly Dictionary<ShaderProgram, Program> Programs = [];
    private static readonly Dictionary<ShaderProgram, Program> InstancedPrograms = [];

    // The meshes and targets put on the window's graphics context, which the process may keep past the window (a
    // blueprint's mesh is made once for every client): let go when it closes, so that a later window uploads its own.
    private static readonly List<WeakReference<EngineMesh>> UploadedMeshes = [];
    private static readonly List<WeakReference<RenderTexture>> MadeTargets = [];
    private static int pruneAt = PruneLeast;
    private const int PruneLeast = 256;

    /// <summary>A compiled uber-shader with a material to draw meshes with and its uniform locations by name.</summary>
    internal sealed class Program
    {
        public required Raylib_cs.Shader Shader;
        public required Raylib_cs.Material Material;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);

        /// <summary>The keywords any shader drawn with this program has read so far.</summary>
        public readonly HashSet<string> Keywords = new(StringComparer.Ordinal);

        public int Location(string name)
        {
            if (!Locations.TryGetValue(name, out var location))
            {
                location = Raylib.GetShaderLocation(Shader, name);
                Locations[name] = location;
            }

            return location;
        }
    }

    public static Program ProgramFor(EngineShader shader) => ProgramFor(shader, Programs, instanced: false);

    /// <summary>The program's twin for instanced draws: each instance's model matrix comes from a vertex attribute.</summary>
    public static Program InstancedProgramFor(EngineShader shader) => ProgramFor(shader, InstancedPrograms, instanced: true);

    private static Program ProgramFor(EngineShader shader, Dictionary<ShaderProgram, Program> programs, bool instanced)
    {
        if (programs.TryGetValue(shader.Program, out var program))
        {
            return program;
        }

        var vertex = instanced ? RaylibShaderSources.InstancedMeshVertex : RaylibShaderSources.MeshVertex;
        var native = shader.Program switch
        {
            ShaderProgram.Lit => Raylib.LoadShaderFromMemory(vertex, RaylibShaderSources.LitFragment),
            ShaderProgram.Unlit => Raylib.LoadShaderFromMemory(vertex, RaylibShaderSources.UnlitFragment),
            ShaderProgram.Particles => Raylib.LoadShaderFromMemory(vertex, RaylibShaderSources.ParticlesFragment),
            ShaderProgram.Sky => Raylib.LoadShaderFromMemory(vertex, RaylibShaderSources.SkyFragment),
            ShaderProgram.ShadowCaster => Raylib.LoadShaderFromMemory(vertex, RaylibShaderSources.ShadowCasterFragment),
            _ => Raylib.LoadShaderFromMemory(null, RaylibShaderSources.ImageEffectFragment),
        };
        var material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(native))
        {
            material.Shader = native;
        }
        else
        {
            EngineConsole.LogError($"The {shader.Program}{(instanced ? " instanced" : "")} shader did not compile; it draws with the default shader.");
            native = material.Shader;
        }

        // The draw binds a material's fourth texture only where the shader has a place for it: the lit program's
        // overgrowth mask.
        native.Locs[(int)ShaderLocationIndex.MapRoughness] = Raylib.GetShaderLocation(native, "texture3");
        if (instanced)
        {
            // The window layer's instanced draw feeds the instances' matrices to the model matrix's location, as an attribute.
            native.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(native, "instanceTransform");
        }

        program = new Program { Shader = native, Material = material };
        programs[shader.Program] = program;
        return program;
    }

    /// <summary>
    /// Unloads what the window's graphics context holds, before the window closes: the compiled programs, the meshes
    /// and the targets. A window opened later in the same process compiles and uploads its own instead of drawing with
    /// names its context never made.
    /// </summary>
    public static void ReleaseContext()
    {
        foreach (var made in UploadedMeshes)
        {
            if (made.TryGetTarget(out var mesh))
            {
                Release(mesh);
            }
        }

        foreach (var made in MadeTargets)
        {
            if (made.TryGetTarget(out var target))
            {
                Release(target);
            }
        }

        UploadedMeshes.Clear();
        MadeTargets.Clear();
        pruneAt = PruneLeast;

        foreach (var programs in (Dictionary<ShaderProgram, Program>[])[Programs, InstancedPrograms])
        {
            foreach (var program in programs.Values)
            {
                // The default shader stands in for one that did not compile, and the window layer unloads it itself.
                if (program.Shader.Id != Rlgl.GetShaderIdDefault())
                {
                    Raylib.UnloadShader(program.Shader);
                }
            }

            programs.Clear();
        }
    }

    /// <summary>One device mesh per sub-mesh, each with all the vertices and that sub-mesh's triangles.</summary>
    public static Raylib_cs.Mesh[] MeshFor(EngineMesh mesh)
    {
        if (mesh.UploadedVersion == mesh.Version && mesh.Native is Raylib_cs.Mesh[] uploaded)
        {
            return uploaded;
        }

        // A mesh rebuilt every frame (particles) keeps its array of parts while their number stays.
        var previous = mesh.Native as Raylib_cs.Mesh[];
        if (previous is null)
        {
            Note(UploadedMeshes, mesh);
        }

        Release(mesh);
        var parts = previous is not null && previous.Length == mesh.SubMeshCount ? previous : new Raylib_cs.Mesh[mesh.SubMeshCount];
        for (var s = 0; s < parts.Length; s++)
        {
            parts[s] = Build(mesh, mesh.GetTriangles(s));
        }

        mesh.Native = parts;
        mesh.UploadedVersion = mesh.Version;
        return parts;
    }

    public static void Release(EngineMesh mesh)
    {
        if (mesh.Native is Raylib_cs.Mesh[] parts)
        {
            foreach (var part in parts)
            {
                if (part.VertexCount > 0)
                {
                    Raylib.UnloadMesh(part);
                }
            }
        }

        mesh.Native = null;
        mesh.UploadedVersion = 0;
    }

    public static RenderTexture2D TargetFor(RenderTexture target)
    {
        if (target.Native is RenderTexture2D native)
        {
            return native;
        }

        Note(MadeTargets, target);
        native = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(native.Texture, target.PointSampled ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(native.Texture, TextureWrap.Clamp);
        target.Native = native;
        target.ColorTexture.Native = native.Texture;
        return native;
    }

    // A mesh or target released and made again is noted again; those gone or released are dropped now and then.
    private static void Note<T>(List<WeakReference<T>> made, T item)
        where T : class
    {
        if (made.Count >= pruneAt)
        {
            UploadedMeshes.RemoveAll(reference => !reference.TryGetTarget(out var mesh) || mesh.Native is null);
            MadeTargets.RemoveAll(reference => !reference.TryGetTarget(out var target) || target.Native is null);
            pruneAt = Math.Max(PruneLeast, 2 * Math.Max(UploadedMeshes.Count, MadeTargets.Count));
        }

        made.Add(new WeakReference<T>(item));
    }

    public static void Release(RenderTexture target)
    {
        if (target.Native is RenderTexture2D native)
        {
            Raylib.UnloadRenderTexture(native);
        }

        target.Native = null;
        target.ColorTexture.Native = null;
    }

    private static Raylib_cs.Mesh Build(EngineMesh mesh, int[] triangles)
    {
        var count = mesh.VertexCount;
        if (count == 0 || triangles.Length == 0)
        {
            return default;
        }

        // The mesh checks the indices it is given, but a triangle array edited in place is not given again; an
        // index past the vertices would have the device read past the vertex buffer, so that part is not drawn.
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)count)
            {
                EngineConsole.LogError($"Mesh \"{mesh.Name}\": index {index} names no vertex (it has {count}); the part is not drawn.");
                return default;
            }
        }

        var native = new Raylib_cs.Mesh(count, triangles.Length / 3);
        native.AllocVertices();
        native.AllocTexCoords();
        native.AllocNormals();
        native.AllocColors();
        native.AllocIndices();
        var positions = native.VerticesAs<Vector3>();
        var uvs = native.TexCoordsAs<Vector2>();
        var normals = native.NormalsAs<Vector3>();
        var colors = native.ColorsAs<Raylib_cs.Color>();
        var indices = native.IndicesAs<ushort>();
        for (var i = 0; i < count; i++)
        {
            positions[i] = mesh.Vertices[i];
            uvs[i] = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            normals[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            colors[i] = i < mesh.Colors.Length ? RaylibDrawContext.ToRaylib(mesh.Colors[i]) : Raylib_cs.Color.White;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            indices[i] = (ushort)triangles[i];
        }

        Raylib.UploadMesh(ref native, false);
        return native;
    }

    /// <summary>Clears the depth buffer alone, which the window layer has no call for.</summary>
    public static void ClearDepth()
    {
        try
        {
            GlClear(0x00000100);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the GL library the depth stays; the camera then draws against earlier depth.
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void GlClear(uint mask);
}
