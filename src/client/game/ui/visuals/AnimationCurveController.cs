namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Curves set on a template, for the scripts to read.</summary>
public class AnimationCurveController : Component
{
    public List<Curve> animationCurves = [];
}
