namespace Halvrin.Tavrune.Client.Shell.Forms;

public sealed partial class UIController
{
    /// <summary>The canvases of the forms below that the blur camera draws until its picture is taken.</summary>
    readonly List<Canvas> m_BlurLowerCanvasTempList = [];

    /// <summary>A picture taken before the window changed size would show stretched, so such a form takes a new one.</summary>
    bool IsShowingBlur => EnabledBlurEffect && _Script is not null && Inited && !m_Closed && RootCanvas.Enabled;

    /// <summary>Has the blur camera take a new picture of the forms below, which then go back to the UI camera.</summary>
    void RefreshBlurBackground()
    {
        m_BlurLowerCanvasTempList.Clear();
        foreach (var lower in VisibleFormsBelow)
        {
            lower.RootCanvas.Camera = GameEntry.UIBlurCamera;
            m_BlurLowerCanvasTempList.Add(lower.RootCanvas);
        }

        // Without a blur in the scene nothing would ever hand the forms below back to the UI camera.
        if (UIBlurController.Instance.OrNull() is { } blur)
            blur.RefreshRt(ReturnBlurredCanvases);
        else
            ReturnBlurredCanvases();
    }

    void ReturnBlurredCanvases()
    {
        foreach (var canvas in m_BlurLowerCanvasTempList)
            canvas.OrNull()?.Camera = GameEntry.UICamera;
        m_BlurLowerCanvasTempList.Clear();
    }

    /// <summary>A later refresh of another form replaces this one's callback, which then never comes.</summary>
    void ReturnCanvasesLeftOnBlur()
    {
        if (m_BlurLowerCanvasTempList.Count == 0)
            return;
        ReturnBlurredCanvases();
        EngineLog.Warning($"{UIName} closed with the forms below still on the blur camera: "
            + "the blur's refresh callback did not put their cameras back.");
    }
}
