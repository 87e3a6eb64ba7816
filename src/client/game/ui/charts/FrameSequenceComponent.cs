/*
 * Plays a flip-book on an Image, from sprites given directly or from numbered files. OnStart or
 * Play enters LoadAssets, which copies the given sprites, reuses the frames already loaded, or
 * queues file paths that LoadNext requests one at a time. Each arrival calls LoadNext again, and
 * the emptied queue leads to StartPlaying. From there OnUpdate advances the index while _allowPlay
 * is set.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>Plays numbered image files, or given sprites, one after another on the image beside it.</summary>
public class FrameSequenceComponent : Component
{
    public bool autoPlay = true;
    public string rootPath = "Assets/05_Images";

    /// <summary>The part of each frame's path between <see cref="rootPath"/> and its number.</summary>
    public string relativePath = "";

    public int startNumber;

    /// <summary>The number after the last frame: an end, not a count.</summary>
    public int imageCount;

    /// <summary>Frames given directly; while there are any, no file is loaded.</summary>
    public List<Sprite> spriteList = [];

    public bool loop = true;
    public float interval = 1;
    public bool enableSetSize;

    Image? _sourceImage;
    int _curFrameIndex;
    float _accumulation;
    bool _allowPlay;
    List<Sprite> _spriteList = [];
    readonly List<string> _assetPathList = [];
    string? _lastImagePath;
    string? loadingPath;

    /// <summary>Stands for the load under way; the answers of one that a newer load replaced are ignored.</summary>
    object? loading;
    bool m_IsLoading, m_StopBeforeLoaded;

    public void Play()
    {
        // Withdraws a Stop made during a load, which would otherwise cut the next load short.
        m_StopBeforeLoaded = false;
        // Given sprites under autoPlay are started by OnStart, so Play leaves their position and
        // pause state alone.
        if (autoPlay && spriteList.Count > 0)
            return;
        _curFrameIndex = 0;
        LoadAssets();
    }

    public void Replay()
    {
        _curFrameIndex = 0;
        _accumulation = 0;
        ShowFrame();
        _allowPlay = true;
    }

    public void Pause() => _allowPlay = false;

    public void Resume() => _allowPlay = true;

    public void Stop()
    {
        if (m_IsLoading)
        {
            // The request under way is not cancelled; LoadNext sees this flag when the file
            // arrives and asks for no more.
            m_StopBeforeLoaded = true;
            return;
        }
        if (_spriteList.Count == 0)
            return;
        _curFrameIndex = 0;
        ShowFrame();
        _allowPlay = false;
    }

    public void Reset()
    {
        imageCount = 0;
        _curFrameIndex = 0;
        _accumulation = 0;
        _allowPlay = false;
        spriteList.Clear();
        _spriteList.Clear();
        // Forgetting the path makes the next play load its files anew.
        _lastImagePath = null;
    }

    protected override void OnCreate() => _sourceImage = Get<Image>();

    protected override void OnStart()
    {
        if (autoPlay)
            LoadAssets();
    }

    protected override void OnUpdate()
    {
        if (!_allowPlay || _spriteList.Count == 0)
            return;
        _accumulation += Time.Delta;
        if (_accumulation < interval)
            return;
        // The excess time is dropped and one update moves one frame at most: with an interval of
        // 0.1, an update of 0.25 seconds still advances by one.
        _accumulation = 0;
        if (_curFrameIndex + 1 < _spriteList.Count)
            _curFrameIndex++;
        else if (loop)
            _curFrameIndex = 0;
        else
        {
            // Without looping the index stays on the last frame, which remains visible.
            _allowPlay = false;
            return;
        }
        ShowFrame();
    }

    protected override void OnDestroy()
    {
        AssetUtility.UnloadAsset(this);
        _spriteList.Clear();
        _assetPathList.Clear();
    }

    /// <summary>
    /// Clearing the token first makes a late answer of an earlier load fail the comparison in the
    /// callbacks, even when this call starts no load of its own.
    /// </summary>
    void LoadAssets()
    {
        (loading, m_IsLoading) = (null, false);
        if (spriteList.Count > 0)
        {
            // A copy, so later edits of the public list take effect only at the next load.
            _spriteList = [.. spriteList];
            StartPlaying();
            return;
        }
        // Only relativePath is compared; another rootPath, startNumber or imageCount alone does
        // not reload the frames.
        if (_spriteList.Count > 0 && _lastImagePath == relativePath)
        {
            StartPlaying();
            return;
        }
        _spriteList.Clear();
        _assetPathList.Clear();
        // The number has at least two digits and imageCount is excluded: start 1 and end 4 give
        // 01, 02 and 03.
        for (var n = startNumber; n < imageCount; n++)
            _assetPathList.Add($"{rootPath}{relativePath}{n:00}.png");

        // The frames count as this path's only once every file has arrived, so that a stopped or failed load is
        // loaded again in full by the next play.
        _lastImagePath = null;
        // Remembered apart from relativePath, which may be changed while the files are still
        // arriving.
        loadingPath = relativePath;
        (loading, m_IsLoading) = (new object(), true);
        LoadNext();
    }

    void LoadNext()
    {
        if (_assetPathList.Count == 0 || m_StopBeforeLoaded)
        {
            m_IsLoading = false;
            if (_assetPathList.Count == 0)
            {
                _lastImagePath = loadingPath;
                StartPlaying();
            }
            return;
        }
        var path = _assetPathList[0];
        _assetPathList.RemoveAt(0);
        // The next file is requested only after this one has answered, which keeps the sprites in
        // number order.
        AssetUtility.LoadAsset(this, path, OnFrameLoaded, OnFrameFailed, loading);
    }

    void OnFrameLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (userData != loading)
            return;
        // An asset that yields no sprite is skipped, and the sequence is one frame shorter.
        if (AssetUtility.ToSprite(asset, Vector4.Zero) is { } sprite)
            _spriteList.Add(sprite);
        LoadNext();
    }

    void OnFrameFailed(string assetName, LoadStatus status, string errorMessage, object? userData)
    {
        EngineLog.Error("frame image asset load failure: " + assetName);
        if (userData != loading)
            return;
        // One failed file ends the load without starting playback, and _lastImagePath stays null.
        _assetPathList.Clear();
        m_IsLoading = false;
    }

    void StartPlaying()
    {
        if (_spriteList.Count == 0)
            return;
        _allowPlay = true;
        ShowFrame();
    }

    void ShowFrame()
    {
        // The index can lie past the end of a newer, shorter list; the image then keeps its
        // sprite.
        if (_sourceImage is null || _curFrameIndex >= _spriteList.Count)
            return;
        _sourceImage.Sprite = _spriteList[_curFrameIndex];
        if (enableSetSize)
            _sourceImage.UseNativeSize();
    }
}
