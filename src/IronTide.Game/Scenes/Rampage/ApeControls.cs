using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Missions.Ape;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The ape's attack and run inputs, merged from every device: attack on the "Jump" control (Space, the
/// pad's south button, the on-screen attack button), the left mouse button over the world, or F; run while
/// Left Shift, the right mouse button, the pad's right shoulder or the on-screen run button is held. An
/// attack is thrown only when the last one has ended. Stands in for the attack clip's end event
/// (<see cref="AnimationLoader.notAttacking"/> when the clip stops) and arms the fists only while it plays.
/// </summary>
public sealed class ApeControls : Component
{
    public const string AttackControl = "Jump";
    public const string RunControl = "Run";

    /// <summary>The fists, armed while the attack clip plays.</summary>
    public GameObject[] Fists = [];

    private AnimationLoader _ape = null!;
    private ClipAnimation _clips = null!;
    private bool _running;

    protected override void Awake() => Input.RegisterVirtualButton(RunControl);

    protected override void Start()
    {
        _ape = GetComponent<AnimationLoader>()!;
        _clips = _ape.gorilla.GetComponent<ClipAnimation>()!;
    }

    protected override void Update()
    {
        bool swinging = _clips.IsPlaying(AnimationLoader.AttackClip);
        if (_ape.isAttacking && !swinging)
        {
            _ape.notAttacking();
        }
        foreach (var fist in Fists)
        {
            fist.SetActive(swinging);
        }
        if (Time.DeltaTime <= 0f)
        {
            return;
        }
        if (AttackPressed() && !_ape.isAttacking)
        {
            _running = false;
            _ape.attacking();
            return;
        }
        bool run = RunHeld();
        if (run && !_running && _ape.updateCheck)
        {
            _ape.run();
            _running = true;
        }
        else if (!run && _running)
        {
            _running = false;
            if (!_ape.isAttacking)
            {
                _ape.idle();
            }
        }
    }

    private bool AttackPressed() =>
        Input.GetButtonDown(AttackControl)
        || Input.GetKeyDown(Key.F)
        || (Input.GetMouseButtonDown(0) && !Input.IsPressOverUi(0));

    private bool RunHeld() =>
        Input.GetButton(RunControl)
        || Input.GetKey(Key.LeftShift)
        || (Input.GetMouseButton(1) && !Input.IsPressOverUi(1))
        || Input.Device.GamepadButtonsHeld.Contains(GamepadButton.RightShoulder);
}
