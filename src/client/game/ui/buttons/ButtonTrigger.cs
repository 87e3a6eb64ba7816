namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>Turns a click on its object's button into a game event with two values from the template.</summary>
public class ButtonTrigger : Component
{
    public int valueInt;
    public string valueString = "";

    Button? button;

    protected override void OnCreate()
    {
        button = Get<Button>();
        button?.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.Clicked.RemoveListener(OnClick);

    void OnClick() =>
        FrameworkRegistry.Get<EventComponent>().FireNow(this, ButtonTriggerEventArgs.Acquire().Fill(valueInt, valueString));
}
