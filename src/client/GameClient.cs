using Halvrin.Tavrune.Engine.Devices;

namespace Halvrin.Tavrune.Client;

/// <summary>Puts the game on whichever host is running.</summary>
public static class GameClient
{
    const string StartScene = "BuiltIn/Start.scene";

    const string StartPictureFile = "BuiltIn/Art/title.png";

    /// <summary>The start-up screen lays its picture out larger than its canvas, and shows the middle of it.</summary>
    const float StartPictureShown = 1334f / 1780;

    /// <summary>Makes the game's components and layers known, as reading any of its assets requires.</summary>
    public static void RegisterTypes()
    {
        Array.ForEach(ScriptTypes.Modules, KnownTypes.Register);
        Constant.Layer.Define();
        Constant.SortingLayer.Define();
    }

    /// <summary>
    /// What the start-up screen will show of its picture, for a host to put up at once: the first frame waits for everything
    /// that the client sets up. None when the package has no such picture.
    /// </summary>
    public static ImageTexture? StartPicture(Storage storage)
    {
        var file = Path.Combine(storage.Packaged, StartPictureFile);
        if (!File.Exists(file) || ImageTexture.Decode(File.ReadAllBytes(file)) is not { } whole)
            return null;
        var (width, height) = ((int)(whole.Width * StartPictureShown), (int)(whole.Height * StartPictureShown));
        var (left, bottom) = ((whole.Width - width) / 2, (whole.Height - height) / 2);
        var shown = new ImageTexture(width, height) { IsReadable = false, Name = "Start picture" };
        var rows = new byte[width * height * (int)whole.Format];
        for (var row = 0; row < height; row++)
            whole.Pixels.Slice((bottom + row) * whole.Stride + left * (int)whole.Format, shown.Stride)
                .CopyTo(rows.AsSpan(row * shown.Stride));
        shown.SetPixels(0, 0, width, height, rows);
        return shown;
    }

    /// <summary>Loads the start scene; the game then runs with the host's frames.</summary>
    /// <returns>False when the package has no usable start scene, which is logged.</returns>
    public static bool Start()
    {
        (Application.Identifier, Application.Version) = ("com.halvrin.tavrune", "1.0.0");
        RegisterTypes();
        return World.LoadScene(StartScene) is not null;
    }
}
