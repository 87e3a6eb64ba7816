/*
 * Holds drawing settings as overrides on top of a shader. Setters write to the material's own
 * block of values, while getters look there first and fall back to the shader's defaults, property
 * by property. Keywords live in a sorted set, and a joined string is rebuilt whenever that set
 * changes, so the two have to change together. Reading from an asset builds the material with its
 * shader first, then enables keywords, and last checks each remaining field against what that
 * shader declares.
 */
namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>
/// A shader with values for its properties and a choice of its keywords. An unset property has the shader's default.
/// </summary>
public sealed class Material(Shader shader) : EngineObject, IReadable<Material>
{
    public const int DefaultQueue = 3000;

    /// <summary>
    /// Ordinal order makes the joined list depend only on which keywords are enabled: enabling "B"
    /// and then "A" still gives "A B".
    /// </summary>
    readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    public Material(Material original) : this(original.Shader)
    {
        Name = original.Name;
        CopyFrom(original);
    }

    /// <summary>What sprites, particles and skeletons are drawn with unless they name another.</summary>
    public static Material Default => field = field.OrNull() ?? new(Shader.Sprite) { Name = "Default" };

    public Shader Shader { get; set; } = shader;

    /// <summary>Decides among renderers of the same sorting layer and order: the lower draws first.</summary>
    public int Queue { get; set; } = DefaultQueue;

    /// <summary>Overrides the shader's way of blending.</summary>
    public Blend? Blend { get; set; }

    /// <summary>The enabled keywords in order, joined by spaces.</summary>
    public string KeywordList { get; private set; } = "";

    public Color Color { get => GetColor(PropertyId.Color); set => SetColor(PropertyId.Color, value); }
    public Texture? MainTexture { get => GetTexture(PropertyId.MainTexture); set => SetTexture(PropertyId.MainTexture, value); }
    /// <summary>
    /// Tiling is the first two components of one vector and the offset the last two, so each setter
    /// carries the other half over. With (2, 2, 0.5, 0), setting the tiling to (3, 1) stores (3, 1,
    /// 0.5, 0). If nothing was set before, the half carried over is the shader's default, which
    /// from then on is the material's own value.
    /// </summary>
    public Vector2 Tiling { get => Window.AsVector2(); set => Window = new(value, Window.Z, Window.W); }
    public Vector2 Offset { get => new(Window.Z, Window.W); set => Window = new(Tiling, value.X, value.Y); }

    internal PropertyBlock Values { get; } = new();

    Vector4 Window { get => GetVector(PropertyId.MainTextureWindow); set => SetVector(PropertyId.MainTextureWindow, value); }

    /// <summary>Whether the shader declares the property.</summary>
    public bool Has(PropertyId id) => Shader.Defaults.Has(id);

    public float GetFloat(PropertyId id) => SourceOf(id).GetFloat(id);

    public Vector4 GetVector(PropertyId id) => SourceOf(id).GetVector(id);

    public Color GetColor(PropertyId id) => SourceOf(id).GetColor(id);

    public Matrix4x4 GetMatrix(PropertyId id) => SourceOf(id).GetMatrix(id);

    public Texture? GetTexture(PropertyId id) => SourceOf(id).GetTexture(id);

    public void SetFloat(PropertyId id, float value) => Values.SetFloat(id, value);

    public void SetVector(PropertyId id, Vector4 value) => Values.SetVector(id, value);

    public void SetColor(PropertyId id, Color value) => Values.SetColor(id, value);

    public void SetMatrix(PropertyId id, Matrix4x4 value) => Values.SetMatrix(id, value);

    public void SetTexture(PropertyId id, Texture? value) => Values.SetTexture(id, value);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool isEnabled)
    {
        // Add and Remove return false when nothing changed, so setting a keyword to the state it
        // already has builds no new string.
        if (isEnabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            KeywordList = string.Join(' ', keywords);
    }

    /// <summary>Takes everything but the name and the shader.</summary>
    public void CopyFrom(Material other)
    {
        (Queue, Blend) = (other.Queue, other.Blend);
        Values.CopyFrom(other.Values);
        // Equal lists spare the rebuild. This also covers copying a material onto itself, where
        // clearing the set would empty the one about to be read.
        if (KeywordList == other.KeywordList)
            return;
        keywords.Clear();
        keywords.UnionWith(other.keywords);
        KeywordList = other.KeywordList;
    }

    static Material IReadable<Material>.Read(AssetNode node)
    {
        var material = new Material(node["shader"].Or(Shader.Sprite))
        {
            Queue = node["queue"].Or(DefaultQueue),
            Blend = node["blend"].Or<Blend?>(null),
        };
        foreach (var keyword in node["keywords"].Or<string[]>([]))
            material.SetKeyword(keyword, true);
        // The names left out are those read above; any other field counts as a shader property.
        foreach (var (name, value) in node.FieldsExcept("shader", "queue", "blend", "keywords"))
            material.ReadProperty(name, value);
        return material;
    }

    /// <summary>
    /// The form of the value picks the type: 0.5 is a float, text starting with '#' a colour, other
    /// text a texture, and anything else a vector.
    /// </summary>
    void ReadProperty(string name, AssetNode value)
    {
        if (!Has(name))
            throw value.Fault($"the shader '{Shader.Name}' has no such property");
        if (value.IsNumber)
            SetFloat(name, value.As<float>());
        else if (!value.IsText)
            SetVector(name, value.As<Vector4>());
        else if (value.Text.StartsWith('#'))
            SetColor(name, value.As<Color>());
        else
            SetTexture(name, value.As<Texture>());
    }

    PropertyBlock SourceOf(PropertyId id) => Values.Has(id) ? Values : Shader.Defaults;
}
