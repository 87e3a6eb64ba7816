namespace Halvrin.Tavrune.Scenarios.Tests.Tour;

/// <summary>What a player does on a tour: clicks a text on screen, waits for what it opens, and looks.</summary>
sealed class Tour(RunningGame game, string prefix)
{
    /// <summary>Long enough for a form's opening and a scene's fade to end.</summary>
    const double Settle = 1.5;

    public void Click(string text)
    {
        game.ClickText(text);
        game.StepSeconds(0.5);
    }

    public void Open(string text, string uiName)
    {
        game.ClickText(text);
        game.UntilOpen(uiName);
    }

    public void Enter(string text, int sceneId)
    {
        game.ClickText(text);
        game.UntilInScene(sceneId);
    }

    /// <summary>Clicks the form's own "Back", not one that lies under it.</summary>
    public void Back(string uiName)
    {
        game.Click(Labels(uiName).Single(label => label.Text == "Back").Transform);
        game.Until(() => game.FormOf(uiName) is null || !game.IsOpen(uiName), what: $"{uiName} has closed");
    }

    public void Look(string name)
    {
        game.StepSeconds(Settle);
        game.Screenshot($"{prefix}-{name}");
    }

    IEnumerable<TextGraphic> Labels(string uiName) =>
        game.FormOf(uiName)!.Transform.SceneObject.GetAllInDescendants<TextGraphic>().Where(label => label.IsRunning);
}
