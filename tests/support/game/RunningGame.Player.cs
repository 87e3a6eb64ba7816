using Halvrin.Tavrune.Desktop;
using Halvrin.Tavrune.Engine.Headless;

namespace Halvrin.Tavrune.Support.Game;

// What a player sees and does.
public sealed partial class RunningGame
{
    (Vector2 At, float Time) lastClick = (new(float.NaN), float.NegativeInfinity);

    public IEnumerable<string> VisibleTexts => Visible<TextGraphic>().Select(text => text.Text).Where(text => text != "");

    /// <summary>Whether a form has finished opening and its script has seen it open.</summary>
    public bool IsOpen(string uiName) => FormOf(uiName) is { Inited: true };

    public UIController? FormOf(string uiName) =>
        GameEntry.UICom?.GetAllLoaded().Select(form => form.Logic).OfType<UIController>().LastOrDefault(form => form.UIName == uiName);

    public bool Shows(string text) => VisibleTexts.Any(visible => visible.Contains(text));

    public void UntilOpen(string uiName) => Until(() => IsOpen(uiName), what: $"{uiName} is open");

    public void UntilClosed(string uiName) => Until(() => FormOf(uiName) is null, what: $"{uiName} has closed");

    public void UntilShown(string text) => Until(() => Shows(text), what: $"\"{text}\" is shown");

    /// <summary>Goes from the start, or from the login form, into the main city.</summary>
    public void LogIn()
    {
        UntilOpen("LoginUI");
        Click("LoginUI", "Enter");
        UntilInScene(SceneID.MainCity);
    }

    /// <summary>Waits until a scene runs and its loading form has gone.</summary>
    public void UntilInScene(int sceneId) => Until(() => IsInScene(sceneId), what: $"scene {sceneId} is shown");

    /// <summary>Whether a scene runs and its loading form has gone.</summary>
    public bool IsInScene(int sceneId) =>
        (GameEntry.Procedure.Current as GameSceneProcedureBase)?.GetScene()?.GetSceneID() == sceneId && FormOf("LoadingUI") is null;

    /// <summary>Clicks the middle of a form's node, once the form is open; whatever lies on top there gets the click.</summary>
    public void Click(string uiName, string path)
    {
        UntilOpen(uiName);
        Click(FormOf(uiName)!.Transform.Find(path) ?? throw new ArgumentException($"{uiName} has no node {path}."));
    }

    /// <summary>Clicks the topmost text that reads exactly so, once there is one.</summary>
    public void ClickText(string text)
    {
        Until(() => VisibleTexts.Contains(text), what: $"\"{text}\" is shown");
        Click(Visible<TextGraphic>().Where(label => label.Text == text).MaxBy(label => label.Canvas!.SortingOrder)!.Transform);
    }

    /// <summary>
    /// Clicks the topmost text that reads so twice in quick succession, the second time whatever lies there by then:
    /// two frames later, or once the form named <paramref name="closing"/> has gone.
    /// </summary>
    public void DoubleClickText(string text, string? closing = null)
    {
        Until(() => VisibleTexts.Contains(text), what: $"\"{text}\" is shown");
        var label = Visible<TextGraphic>().Where(label => label.Text == text).MaxBy(label => label.Canvas!.SortingOrder)!;
        Step();
        Until(() => World.Find("MaskOnUIOpen") is null);
        var at = ((RectNode)label.Transform).ScreenCenter();
        Click(at);
        if (closing is null)
            Step(2);
        else
            UntilClosed(closing);
        QuickClick(at);
    }

    public void Click(Transform node)
    {
        // A frame for the layout, and as many as the mask of an opening form stays up.
        Step();
        Until(() => World.Find("MaskOnUIOpen") is null);
        Click(((RectNode)node).ScreenCenter());
    }

    /// <param name="position">In pixels from the bottom left.</param>
    public void Click(Vector2 position)
    {
        // Clicks one after another at one spot, as a player makes them: not the two halves of a double click.
        var since = Time.Real - lastClick.Time;
        if ((position - lastClick.At).Length() < EventSystem.Current!.DragThreshold && since < EventSystem.DoubleClickSeconds)
            StepSeconds(EventSystem.DoubleClickSeconds - since);
        QuickClick(position);
    }

    /// <summary>Two clicks at one spot, a couple of frames apart.</summary>
    public void DoubleClick(Vector2 position)
    {
        Click(position);
        QuickClick(position);
    }

    void QuickClick(Vector2 position)
    {
        Drag(position, position, frames: 0);
        lastClick = (position, Time.Real);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        InputFeed.MoveMouse(from);
        InputFeed.Press(MouseButton.Left);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        InputFeed.Release(MouseButton.Left);
        Step();
    }

    public void Press(Key key)
    {
        InputFeed.Press(key);
        InputFeed.Release(key);
        Step(3);
    }

    public void Resize(int width, int height)
    {
        if (Host.Window is HeadlessWindow window)
            (window.Width, window.Height) = (width, height);
        else
            ((SdlWindow)Host.Window).Resize(width, height);
        Until(() => Screen.Size == new Vector2(width, height));
        Step();
    }

    /// <summary>
    /// In a window, saves the next frame as artifacts/screenshots/NAME.png; a name may hold folders. Headless, it is just a step.
    /// </summary>
    public void Screenshot(string name)
    {
        if (Host is not DesktopHost)
        {
            Step();
            return;
        }
        var file = Path.Combine(SamplePack.RepositoryRoot, "artifacts", "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Capture().EncodePng());
    }

    /// <summary>Plays the next frame in the window and returns its picture, its rows counted from the bottom.</summary>
    public ImageTexture Capture()
    {
        var desktop = Host as DesktopHost ?? throw new InvalidOperationException("Only a game in a window has a picture.");
        windowClock.Advance(FrameSeconds);
        var picture = desktop.Capture();
        ThrowOnErrors();
        return picture;
    }

    static IEnumerable<T> Visible<T>() where T : Graphic =>
        World.FindAll<T>().Where(graphic => graphic.IsRunning && graphic.Canvas is { IsShown: true });
}
