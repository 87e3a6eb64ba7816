/*
 * Stores shader property values in three dictionaries, one each for vectors, matrices and
 * textures, all keyed by PropertyId. Floats and colours are packed into vectors on the way in and
 * unpacked on the way out. The three stores are independent, so setting an id in one leaves any
 * entry under the same id in another. Getters do not report a missing id, so ask Has first where
 * unset and zero must differ.
 */
namespace Halvrin.Tavrune.Engine.Materials;

/// <summary>Values for shader properties. Floats, vectors and colours share one store; an unset value reads as zero.</summary>
public sealed class PropertyBlock
{
    readonly Dictionary<PropertyId, Vector4> vectors = [];
    readonly Dictionary<PropertyId, Matrix4x4> matrices = [];
    readonly Dictionary<PropertyId, Texture?> textures = [];

    public bool IsEmpty => vectors.Count + matrices.Count + textures.Count == 0;

    public bool Has(PropertyId id) => vectors.ContainsKey(id) || matrices.ContainsKey(id) || textures.ContainsKey(id);

    public float GetFloat(PropertyId id) => GetVector(id).X;

    /// <summary>
    /// A missing id yields the default vector, which is how GetFloat and GetColor also come to read
    /// zero.
    /// </summary>
    public Vector4 GetVector(PropertyId id) => vectors.GetValueOrDefault(id);

    public Color GetColor(PropertyId id) => Color.FromVector(GetVector(id));

    /// <summary>
    /// An unset matrix is all zeros, not the identity.
    /// </summary>
    public Matrix4x4 GetMatrix(PropertyId id) => matrices.GetValueOrDefault(id);

    public Texture? GetTexture(PropertyId id) => textures.GetValueOrDefault(id);

    public void SetFloat(PropertyId id, float value) => vectors[id] = new(value, 0, 0, 0);

    public void SetVector(PropertyId id, Vector4 value) => vectors[id] = value;

    public void SetColor(PropertyId id, Color value) => vectors[id] = value.ToVector();

    public void SetMatrix(PropertyId id, Matrix4x4 value) => matrices[id] = value;

    /// <summary>
    /// A null is stored as an entry: Has then returns true, although GetTexture gives null as for
    /// an unset id.
    /// </summary>
    public void SetTexture(PropertyId id, Texture? value) => textures[id] = value;

    public void Clear()
    {
        vectors.Clear();
        matrices.Clear();
        textures.Clear();
    }

    /// <summary>Replaces all values by the other's.</summary>
    public void CopyFrom(PropertyBlock? other)
    {
        // Clearing first would empty the source too if both were the same block.
        if (other == this)
            return;
        Clear();
        if (other is null)
            return;
        Copy(other.vectors, vectors);
        Copy(other.matrices, matrices);
        Copy(other.textures, textures);
    }

    static void Copy<T>(Dictionary<PropertyId, T> from, Dictionary<PropertyId, T> to)
    {
        foreach (var (id, value) in from)
            to[id] = value;
    }
}
