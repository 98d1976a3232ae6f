namespace PlushCrane.Engine;

/// <summary>How a surface is drawn: a shader by name, a main texture, named textures and floats, a colour.</summary>
public sealed class Material
{
    readonly Dictionary<string, Texture2D?> textures = new();
    readonly Dictionary<string, float> floats = new();

    public Material(string shader = "Lit") => this.shader = shader;

    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        mainTexture = source.mainTexture;
        color = source.color;
        renderQueueTransparent = source.renderQueueTransparent;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
    }

    public string name { get; set; } = "";
    /// <summary>"Lit", "Vinyl", "Glass", "Unlit" ...; the host maps names onto its shaders.</summary>
    public string shader { get; set; }
    public Texture2D? mainTexture { get; set; }
    /// <summary>Multiplies the texture; may exceed 1 for a lit-up look.</summary>
    public Color color { get; set; } = Color.white;
    public bool renderQueueTransparent { get; set; }
    /// <summary>Set once destroyed; a destroyed material is not drawn.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Destroys the material at once; it is no longer drawn.</summary>
    public void Destroy() => isDestroyed = true;

    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == "_MainTex") mainTexture = texture;
        else textures[property] = texture;
    }

    public Texture2D? GetTexture(string property) =>
        property == "_MainTex" ? mainTexture : textures.GetValueOrDefault(property);

    public bool HasTexture(string property) => property == "_MainTex" ? mainTexture != null : textures.ContainsKey(property);

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;
    public bool HasFloat(string property) => floats.ContainsKey(property);

    public override string ToString() => $"Material '{name}' ({shader})";
}
