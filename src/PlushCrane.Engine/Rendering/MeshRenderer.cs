namespace PlushCrane.Engine;

/// <summary>Draws a mesh with its materials (one per sub-mesh; here meshes have one).</summary>
public sealed class MeshRenderer : Component
{
    Material[] shared = Array.Empty<Material>();
    bool ownsInstances;

    public Mesh? mesh { get; set; }

    /// <summary>The materials as given, shared with every renderer that uses them.</summary>
    public Material[] sharedMaterials
    {
        get => shared;
        set { shared = value; ownsInstances = false; }
    }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set => sharedMaterials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>This renderer's own copies, made on first use so a change touches only this renderer.</summary>
    public Material[] materials
    {
        get
        {
            if (!ownsInstances)
            {
                shared = shared.Select(m => new Material(m) { name = m.name + " (Instance)" }).ToArray();
                ownsInstances = true;
            }
            return shared;
        }
        set { shared = value; ownsInstances = true; }
    }

    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public bool castShadows { get; set; } = true;
}
