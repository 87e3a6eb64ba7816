namespace Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;

/// <summary>The idle items of a wrap content; past <see cref="Size"/> an item that comes back is destroyed.</summary>
public sealed class UIWrapContentItemPool(Func<SceneObject> mCreateFunc)
{
    readonly Queue<SceneObject> mObjs = new();

    public int Size { get; set; }

    public int Count => mObjs.Count;

    public SceneObject Obtain()
    {
        if (mObjs.Count == 0)
            return mCreateFunc();
        var item = mObjs.Dequeue();
        item.Active = true;
        return item;
    }

    public void Release(SceneObject go)
    {
        go.Active = false;
        if (mObjs.Count < Size)
            mObjs.Enqueue(go);
        else
            go.Destroy();
    }
}
