/*
 * Listens to the button only while enabled, and lets the chosen type pick one of three public
 * methods. Those methods can also be called directly, and differ only in the rule that they hand
 * to SetActive.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

public enum ButtonActionType
{
    ToggleActive = 0,
    Active = 1,
    DeActive = 2,
}

/// <summary>Shows, hides or flips a set of objects when its object's button is clicked.</summary>
[Needs(typeof(Button))]
public class ButtonActionComponent : Component
{
    public ButtonActionType type;
    public SceneObject[]? targets;

    public void ToggleTargetsActive() => SetActive(target => !target.Active);

    public void ActiveTargets() => SetActive(_ => true);

    public void DeActiveTargets() => SetActive(_ => false);

    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(OnClick);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(OnClick);

    void OnClick()
    {
        switch (type)
        {
            case ButtonActionType.ToggleActive: ToggleTargetsActive(); break;
            case ButtonActionType.Active: ActiveTargets(); break;
            case ButtonActionType.DeActive: DeActiveTargets(); break;
        }
    }

    /// <summary>
    /// The rule is asked for each target by itself, so toggling a shown and a hidden object swaps
    /// them. A null array counts as empty, and missing targets are skipped.
    /// </summary>
    void SetActive(Func<SceneObject, bool> flag)
    {
        foreach (var target in targets ?? [])
            target.OrNull()?.Active = flag(target);
    }
}
