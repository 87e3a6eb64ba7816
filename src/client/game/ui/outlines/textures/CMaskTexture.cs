/*
 * Keeps one mask texture, its blurred copy and the list of sources that share it by tiles.
 * AddSource claims tiles from TilePool and passes them on through SetTiles; RemoveSource gives
 * them back. Init hands the texture to MaskCmdSingle, and AddToCommandBuffer clears the mask, lets
 * each enabled source draw and, with mEnableBlur set, records the blur. A new Size or Subdivisions
 * goes through RefreshRenderTexture, which makes a new pool and deals tiles to the listed sources
 * again.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Outlines.Textures;

/// <summary>
/// A square render texture into which outline targets draw their silhouettes, each in its own tile of one of the four
/// channels, and its blurred copy. A static texture is drawn only for a few frames after a change.
/// </summary>
public sealed class CMaskTexture : DataRecord, IModelMaskCommandSource
{
    const string FirstTemporary = "_WuldorpTempRt1", SecondTemporary = "_WuldorpTempRt2";
    const int AveragePass = 0, UpDownPass = 1, AcrossPass = 2;

    static readonly PropertyId BlurStep = "_BlurStep", DownSampleValue = "_DownSampleValue";
    static readonly PropertyId Temporary1 = FirstTemporary, Temporary2 = SecondTemporary;

    public bool mStaticMask;
    public bool mDirtyContent = true;
    public int mDirtyCountMax = 3;
    public int mDirtyCountCur;
    public int _size = 1024;
    public int _subdivisions = 3;
    public bool mEnableBlur;
    public float DownSampleScale = 0.5f;
    public Shader? BlurShader;
    public Shader? BlurShader1;
    public bool UseBlurShader1;
    public float BlurSpreadSize = 3;
    public int BlurIterations = 3;

    RenderTexture? _renderTexture;
    RenderTexture? _renderTextureBlur;
    Material? CurMaterial;
    bool mEnableCmdBuffer = true;
    readonly List<Material> steps = [];

    public int Channels => 4;

    [Transient]
    public ModelMaskTilePool? TilePool { get; set; }

    [Transient]
    public List<(IModelMaskTextureCommandSource Source, ModelMaskTile[]? Tiles)>? Sources { get; set; }

    /// <summary>Only a power of two that differs is taken; it resizes both textures and deals the tiles again.</summary>
    [Transient]
    public int Size
    {
        get => _size;
        set
        {
            if (value == _size || !value.IsPowerOfTwo())
                return;
            _size = value;
            RefreshRenderTexture();
        }
    }

    [Transient]
    public int Subdivisions
    {
        get => _subdivisions;
        set
        {
            // A new value needs a new pool, so the listed sources are all sent new tiles.
            if (value == _subdivisions)
                return;
            _subdivisions = value;
            RefreshRenderTexture();
        }
    }

    [Transient]
    public RenderTexture RenderTexture
    {
        get
        {
            // Reading a texture that is gone does more than make one: it also replaces the pool
            // and deals the tiles again.
            if (_renderTexture.IsGone())
                RefreshRenderTexture();
            return _renderTexture!;
        }
        set => _renderTexture = value;
    }

    public RenderTexture RenderTextureBlur => _renderTextureBlur = _renderTextureBlur.OrNull() ?? NewTexture();

    /// <summary>The blur's, made on first use.</summary>
    public Material material => CurMaterial = CurMaterial.OrNull()
        ?? new Material(BlurShader ?? OutlineShaders.Blur) { Name = "OutlineX_Blur" };

    public bool IsRevived => TilePool is not null;

    public bool ContainsSources => Sources is { Count: > 0 };

    /// <summary>
    /// True before the first recording; afterwards, whether the latest AddToCommandBuffer recorded
    /// any source.
    /// </summary>
    public bool enableCmdBuffer => mEnableCmdBuffer;

    public static implicit operator RenderTexture(CMaskTexture texture) => texture.RenderTexture;

    /// <summary>Claims its tiles at once; a source already there is left as it is.</summary>
    public void AddSource(IModelMaskTextureCommandSource source)
    {
        // Refreshing deals tiles to the sources already listed, so it must come before this one
        // joins them, or this one would claim tiles twice.
        if (TilePool is null)
            RefreshRenderTexture();
        Sources ??= [];
        if (Sources.Exists(entry => entry.Source == source))
            return;
        var tiles = TilePool!.AcquireTiles(source.GetNecessaryTileCount);
        // The source is listed even when its tiles are null, so that a later deal can still serve
        // it.
        Sources.Add((source, tiles));
        source.SetTiles(tiles);
    }

    /// <summary>Gives its tiles back.</summary>
    public void RemoveSource(IModelMaskTextureCommandSource source)
    {
        var index = Sources?.FindIndex(entry => entry.Source == source) ?? -1;
        if (index < 0)
            return;
        TilePool?.ReturnTiles(Sources![index].Tiles);
        Sources!.RemoveAt(index);
    }

    /// <summary>Deals tiles from the pool afresh to every source, in the order they came.</summary>
    public void ReinitializeSources()
    {
        if (Sources is null || TilePool is null)
            return;
        // Earlier tiles are not returned here, so the pool must be a new one, as
        // RefreshRenderTexture makes it. The loop runs by index because writing an entry would
        // break a foreach over the list.
        for (var i = 0; i < Sources.Count; i++)
        {
            var source = Sources[i].Source;
            var tiles = TilePool.AcquireTiles(source.GetNecessaryTileCount);
            Sources[i] = (source, tiles);
            source.SetTiles(tiles);
        }
    }

    public void RefreshRenderTexture()
    {
        if (_renderTexture.IsGone())
            _renderTexture = NewTexture();
        else
            _renderTexture.Resize(Size, Size);
        if (_renderTextureBlur.IsGone())
            _renderTextureBlur = NewTexture();
        else
            _renderTextureBlur.Resize(Size, Size);
        // The pool is replaced before the sources are dealt to, since tiles from the old pool may
        // not fit the new subdivisions.
        TilePool = new(Subdivisions, Channels);
        ReinitializeSources();
    }

    public void TryRevive()
    {
        if (TilePool is null)
            RefreshRenderTexture();
    }

    /// <summary>A static texture is drawn again, for as many frames as it keeps drawing after a change.</summary>
    public void SetContentDirty()
    {
        mDirtyContent = true;
        // A change while a redraw is under way starts the count again, or its last frames would go undrawn.
        mDirtyCountCur = 0;
    }

    public void Init()
    {
        mDirtyContent = true;
        MaskCmdSingle.AddSource(this, mStaticMask);
    }

    public void AddToCommandBuffer(CommandBuffer buffer)
    {
        // Cleared up front, so that every early return below leaves enableCmdBuffer false.
        mEnableCmdBuffer = false;
        // mStaticMask is tested first, so a texture that is drawn every frame never touches the
        // count.
        if (mStaticMask && !IsStillDirty())
            return;
        if (!ContainsSources)
            return;
        buffer.SetTarget(RenderTexture);
        // Cleared once, before the loop: the tiles share this texture, and clearing for each
        // source would wipe those drawn before it.
        buffer.ClearTarget(Color.Clear);
        var drawn = 0;
        foreach (var (source, _) in Sources!)
        {
            if (!source.enableCmdBuffer)
                continue;
            source.AddToCommandBuffer(buffer);
            drawn++;
        }
        if (drawn == 0)
            return;
        if (mEnableBlur)
            RecordBlur(buffer);
        mEnableCmdBuffer = true;
    }

    bool IsStillDirty()
    {
        if (!mDirtyContent)
            return false;
        // With a maximum of 3, the calls after a change count 1, 2 and 3 and draw; the next
        // reaches 4, resets flag and count, and draws nothing.
        if (++mDirtyCountCur <= mDirtyCountMax)
            return true;
        (mDirtyContent, mDirtyCountCur) = (false, 0);
        return false;
    }

    RenderTexture NewTexture() => new(Size, Size) { Name = "OutlineX_Mask" };

    void RecordBlur(CommandBuffer buffer)
    {
        // At a scale of 0.5, a texture of 1024 is blurred at 512 by 512. Both recorders must leave
        // their result in Temporary1, which the last blit copies into the blurred texture.
        var (width, height) = ((int)(DownSampleScale * RenderTexture.Width), (int)(DownSampleScale * RenderTexture.Height));
        buffer.BorrowTemporary(Temporary1, width, height);
        buffer.BorrowTemporary(Temporary2, width, height);
        if (UseBlurShader1)
            RecordAverageBlur(buffer);
        else
            RecordTwoPassBlur(buffer);
        buffer.Blit(Temporary1, RenderTextureBlur);
        buffer.ReturnTemporary(Temporary1);
        buffer.ReturnTemporary(Temporary2);
    }

    void RecordAverageBlur(CommandBuffer buffer)
    {
        material.Shader = BlurShader1 ?? OutlineShaders.AverageBlur;
        buffer.Blit(RenderTexture, Temporary1);
        for (var i = 0; i < BlurIterations; i++)
        {
            // Each step's value is read when the buffer runs, so every iteration keeps a material of its own.
            var step = StepMaterial(i);
            // With a spread of 3 and three iterations, the steps are 0, 3 and 6.
            step.SetFloat(BlurStep, BlurSpreadSize * i);
            buffer.Blit(Temporary1, Temporary2, step, AveragePass);
            // Copied back because the next iteration, and RecordBlur at the end, read Temporary1.
            buffer.Blit(Temporary2, Temporary1);
        }
    }

    void RecordTwoPassBlur(CommandBuffer buffer)
    {
        // Shader and texture are set before any step material is fetched, as each step copies them
        // from here.
        material.Shader = BlurShader ?? OutlineShaders.Blur;
        material.SetFloat(DownSampleValue, DownSampleScale * BlurSpreadSize);
        material.SetTexture(ModelShaderVariables.RawTex, RenderTexture);
        buffer.Blit(RenderTexture, Temporary1);
        for (var i = 0; i < BlurIterations; i++)
        {
            var step = StepMaterial(i);
            // Replaces the copied value: 0.5 * 3 + i gives 1.5, 2.5 and 3.5 over three iterations.
            step.SetFloat(DownSampleValue, DownSampleScale * BlurSpreadSize + i);
            // The two passes go to Temporary2 and back, so the result is in Temporary1 again
            // without an extra copy.
            buffer.Blit(Temporary1, Temporary2, step, UpDownPass);
            buffer.Blit(Temporary2, Temporary1, step, AcrossPass);
        }
    }

    /// <summary>
    /// Grows the list up to the iteration asked for and replaces a destroyed copy; copies are kept
    /// between recordings. The shared material is copied again on each call, since its shader
    /// depends on UseBlurShader1. Callers must set a step's own values after this call, or the
    /// copying would overwrite them.
    /// </summary>
    Material StepMaterial(int iteration)
    {
        while (steps.Count <= iteration)
            steps.Add(new Material(material));
        var step = steps[iteration];
        if (step.IsDestroyed)
            step = steps[iteration] = new Material(material);
        step.Shader = material.Shader;
        step.CopyFrom(material);
        return step;
    }
}
