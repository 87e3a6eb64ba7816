namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>
/// The tints that are on their way to another colour. They use unscaled time, so controls answer in a paused game.
/// </summary>
static class TintFades
{
    static readonly List<Fade> Fades = [];

    static TintFades()
    {
        Frame.Hook(FrameStage.Tweens, Advance);
        Host.Stopping += Fades.Clear;
    }

    public static void Start(Graphic graphic, Color target, float seconds)
    {
        Fades.RemoveAll(fade => fade.Graphic == graphic);
        if (seconds > 0 && graphic.Tint != target)
            Fades.Add(new Fade(graphic, graphic.Tint, target, Time.Unscaled, seconds));
        else
            graphic.Tint = target;
    }

    static void Advance()
    {
        foreach (var fade in Fades)
            fade.Graphic.Tint = fade.Progress >= 1 ? fade.To : Color.Mix(fade.From, fade.To, fade.Progress);
        Fades.RemoveAll(fade => fade.Progress >= 1);
    }

    readonly record struct Fade(Graphic Graphic, Color From, Color To, float Start, float Seconds)
    {
        public float Progress => (Time.Unscaled - Start) / Seconds;
    }
}
