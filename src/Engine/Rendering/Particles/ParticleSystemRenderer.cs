/*
 * Turns a particle system's live particles into one mesh of quads that face the camera and queues
 * it as a single draw. Each Collect call works out the camera's right and up axes in the
 * particles' own space, has Build rewrite the vertices from them, then adds the mesh to the render
 * list. The vertex arrays persist between calls and are replaced only when the live count outgrows
 * them.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>Draws its object's particle system as camera-facing quads, all in one mesh with one material.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private readonly Mesh mesh = new("Particles");
    private ParticleSystem? system;
    private Vector3[] positions = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];

    /// <summary>
    /// Looked up again on each use until one is found, then kept.
    /// </summary>
    private ParticleSystem? System => system ??= SceneObject.GetComponent<ParticleSystem>();

    public override Bounds Bounds => System?.WorldBounds ?? new Bounds(Transform.Position, Vector3.Zero);

    internal override void Collect(Camera camera, RenderList list)
    {
        var particles = System;
        var materials = DrawnMaterials;
        if (particles is null || particles.ParticleCount == 0 || materials.Length == 0)
        {
            return;
        }

        var local = particles.SimulationSpace == ParticleSimulationSpace.Local;
        // World-space particles already hold world positions, so the object's matrix must not move
        // them again.
        var matrix = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // The object's matrix will rotate and scale local quads, so the camera axes are taken
        // through the inverse first; the 1e-6 floor avoids dividing by a zero scale.
        if (local)
        {
            right = Transform.InverseTransformDirection(right) / MathF.Max(1e-6f, Transform.LossyScale.X);
            up = Transform.InverseTransformDirection(up) / MathF.Max(1e-6f, Transform.LossyScale.Y);
        }

        Build(particles, right, up);
        list.Add(this, mesh, 0, materials[0], matrix, BlockFor(0));
    }

    private void Build(ParticleSystem particles, Vector3 right, Vector3 up)
    {
        var live = particles.Live;
        var capacity = positions.Length / 4;
        if (capacity < live.Length)
        {
            // Room grows in powers of two and stays, so a steady system allocates nothing; unused quads are folded to a point.
            capacity = (int)Math.Min(System!.MaxParticles, Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)live.Length)));
            // With 20 live particles and MaxParticles 1000, capacity becomes 32, giving 128
            // vertices and 192 indices.
            positions = new Vector3[capacity * 4];
            colors = new Color[capacity * 4];
            uvs = new Vector2[capacity * 4];
            triangles = new int[capacity * 6];
            for (var q = 0; q < capacity; q++)
            {
                int v = q * 4, t = q * 6;
                uvs[v] = new Vector2(0f, 0f);
                uvs[v + 1] = new Vector2(0f, 1f);
                uvs[v + 2] = new Vector2(1f, 1f);
                uvs[v + 3] = new Vector2(1f, 0f);
                // Both triangles share the diagonal from v to v + 2: quad 1 gets 4, 5, 6 and 4, 6,
                // 7.
                triangles[t] = v;
                triangles[t + 1] = v + 1;
                triangles[t + 2] = v + 2;
                triangles[t + 3] = v;
                triangles[t + 4] = v + 2;
                triangles[t + 5] = v + 3;
            }

            mesh.SetAll(positions, triangles, null, uvs, colors);
        }

        var gradient = particles.ColorOverLifetime;
        for (var i = 0; i < capacity; i++)
        {
            var v = i * 4;
            // Indices still cover the full capacity, so leftover quads must collapse or dead
            // particles would stay visible.
            if (i >= live.Length)
            {
                positions[v] = positions[v + 1] = positions[v + 2] = positions[v + 3] = Vector3.Zero;
                continue;
            }

            ref readonly var p = ref live[i];
            var half = p.StartSize * 0.5f;
            var r = right * half;
            var u = up * half;
            // Corner order must match the uvs set above.
            positions[v] = p.Position - r - u;
            positions[v + 1] = p.Position - r + u;
            positions[v + 2] = p.Position + r + u;
            positions[v + 3] = p.Position + r - u;
            var color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(p.Age01);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
        }

        // SetAll runs only on growth, so on other calls this alone tells the mesh its vertices
        // changed.
        mesh.MarkChanged();
    }
}
