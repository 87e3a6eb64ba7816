/*
 * Keeps the mesh, the mask material and the property block with which one part is drawn into the
 * mask. The setters write the texture, matrix, tile and mask transform into the block as they are
 * called; AddToCommandBuffer only adds the local-to-world matrix and records the draw, so
 * everything else must be set before it.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Targets;

/// <summary>How one part draws its silhouette: the mesh, the mask material and the values for it.</summary>
public sealed class ModelOutlineInfo
{
    public PropertyBlock MaskProperties { get; } = new();
    public Mesh? Mesh { get; set; }
    public Material MaskMaterial { get; set; } = ModelBuiltinMaterials.Mask;
    public Texture? MainTexture { get; set; }

    /// <summary>From the part to its mask root.</summary>
    public Matrix4x4 transfMatrix { get; set; } = Matrix4x4.Identity;

    /// <summary>The part's local-to-world matrix.</summary>
    public Matrix4x4 transfMatrixLocal { get; set; } = Matrix4x4.Identity;

    public void SetMaskMaterial(Material material) => MaskMaterial = material;

    public void SetMesh(Mesh? mesh) => Mesh = mesh;

    /// <summary>A missing or unchanged texture changes nothing.</summary>
    public void SetTexture(Texture? texture)
    {
        if (texture is null || texture == MainTexture)
            return;
        MainTexture = texture;
        MaskProperties.SetTexture(ModelShaderVariables.MainTexture, texture);
    }

    /// <summary>
    /// Assigning transfMatrix directly would leave the property block with the earlier matrix.
    /// </summary>
    public void SetTransform(Matrix4x4 matrix)
    {
        transfMatrix = matrix;
        MaskProperties.SetMatrix(ModelShaderVariables.model_ObjectToTarget, matrix);
    }

    public void SetMaskTile(ModelMaskTile tile) => MaskProperties.SetVector(ModelShaderVariables.MaskTile, tile);

    public void SetMaskTransform(ModelMaskTransform transform) =>
        MaskProperties.SetVector(ModelShaderVariables.MaskTransform, transform);

    public void AddToCommandBuffer(CommandBuffer buffer)
    {
        // A part whose mesh is gone or has no submesh records nothing.
        if (Mesh.IsGone() || Mesh.SubMeshCount == 0)
            return;
        MaskProperties.SetMatrix(ModelShaderVariables.MaskLocalToWord, transfMatrixLocal);
        // The draw's own matrix is the identity, so the placement reaches the shader only through
        // the matrices in the block.
        buffer.DrawMesh(Mesh, Matrix4x4.Identity, MaskMaterial, 0, 0, MaskProperties);
    }
}
