namespace Zorvikar.Engine.Rendering;

/// <summary>Holds the mesh its object's mesh renderer draws: shared as given, or a copy of its own made on first use of <see cref="Mesh"/>.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? sharedMesh;
    private bool ownsCopy;

    /// <summary>The mesh as given, perhaps shared with other objects.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ownsCopy = false;
            MeshChanged();
        }
    }

    /// <summary>This object's own copy of the mesh, made the first time it is asked for; changing it changes no other object.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!ownsCopy && sharedMesh is not null)
            {
                sharedMesh = new Mesh(sharedMesh);
                ownsCopy = true;
                MeshChanged();
            }

            return sharedMesh;
        }
        set
        {
            sharedMesh = value;
            ownsCopy = value is not null;
            MeshChanged();
        }
    }

    // The renderers on the object cull by this mesh's bounds.
    private void MeshChanged()
    {
        if (IsAttached)
        {
            SceneObject.RendererInputsChanged();
        }
    }
}
