using Halvrin.Tavrune.Client.Game.Scenes.Sounds;
using Halvrin.Tavrune.Framework.Sounds;

namespace Halvrin.Tavrune.Client.Game.UI.Buttons;

/// <summary>Plays a row of the sound table when the player clicks its object's button or changes its toggle.</summary>
public class ButtonSoundComponent : Component
{
    public int id;
    public string group = "UI";

    int serialId;

    protected override void OnStart()
    {
        Get<Button>()?.Clicked.AddListener(Play);
        Get<Toggle>()?.Changed.AddListener(OnToggled);
    }

    protected override void OnDestroy()
    {
        Get<Button>()?.Clicked.RemoveListener(Play);
        Get<Toggle>()?.Changed.RemoveListener(OnToggled);
        if (serialId != 0 && !Application.IsQuitting)
            FrameworkRegistry.Find<SoundComponent>()?.Stop(serialId);
    }

    void OnToggled(bool isOn)
    {
        // Only the toggle that the player pressed is selected; changes made by code stay silent.
        if (EventSystem.Current?.Selected == SceneObject)
            Play();
    }

    void Play()
    {
        if (!Application.IsQuitting)
            serialId = FrameworkRegistry.Get<SoundComponent>().PlaySound(id, group, userData: null, Vector3.Zero);
    }
}
