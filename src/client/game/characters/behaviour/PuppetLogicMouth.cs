/*
 * Passes the audio source of a voice line to MouthAudioInput, whose MouthController drives the
 * parameters that OnCreate marks with MouthParameter.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Moves the mouth with the voice lines that start while it is enabled.</summary>
public sealed class PuppetLogicMouth : PuppetLogicBase
{
    static readonly string[] MouthNames = ["MouthForm", "MouthOpenY"];

    bool _enableMouthChange;
    MouthController? _controller;
    MouthAudioInput? m_MouthInput;

    /// <summary>
    /// Made on first use, so a setter that runs before OnCreate gets the same input.
    /// </summary>
    public MouthAudioInput MouthInput => m_MouthInput ??= InitMouthInput();

    public bool enableMouthChange
    {
        set
        {
            _enableMouthChange = value;
            if (!value)
                MouthInput.Source = null;
        }
    }

    /// <summary>
    /// A source given while disabled is dropped, and enabling does not bring it back; it has to be
    /// set again.
    /// </summary>
    public AudioSource? audioSource { set => MouthInput.Source = _enableMouthChange ? value : null; }

    public float mouthFactor { set => MouthInput.Gain = value; }

    protected override void OnCreate()
    {
        _controller = MouthInput.Get<MouthController>()!;
        (_controller.BlendMode, _controller.Opening) = (ParameterBlend.Additive, 0);
        foreach (var parameter in modelCore.Parameters)
        {
            // Part of a name is enough: ParamMouthOpenY matches through MouthOpenY.
            if (MouthNames.Any(parameter.Name.Contains))
                parameter.SceneObject.GetOrAdd<MouthParameter>();
        }
    }

    MouthAudioInput InitMouthInput()
    {
        var input = SceneObject.GetOrAdd<MouthAudioInput>();
        input.Smoothing = 1;
        return input;
    }
}
