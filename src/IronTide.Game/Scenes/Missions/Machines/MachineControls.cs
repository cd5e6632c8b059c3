using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Missions.Crane;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// The player's controls of the work machines. Keys 1 to 4 (or the machine buttons) choose the machine in
/// use, which is the shared active character the crane component reads; only its bay is shown. The parts of
/// the machine in use turn under their controls at <see cref="TurnRate"/>: A / D or Left / Right (left stick)
/// swing the body, W / S or Up / Down (left stick) raise and lower the boom or the basket, Q / E (right stick
/// up and down) the tool, Z / X (right stick across) the scoop; Space (or the DRILL button) starts and stops
/// the drill. It runs before the crane component, which then holds every part inside its range.
/// </summary>
[ExecutionOrder(-50)]
public sealed class MachineControls : Component
{
    public const string ToolAxis = "Machine Tool";
    public const string ScoopAxis = "Machine Scoop";

    /// <summary>Degrees per second a part turns under full input.</summary>
    public const float TurnRate = 40f;

    /// <summary>
    /// The most a part turns in one frame: less than the lowest bound of any range (2°), so that a part held at
    /// its bound never turns past 0, where its angle would read as nearly 360 and be held at the other end.
    /// </summary>
    public const float MostPerFrame = 1.5f;

    private static readonly Key[] NumberKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    public CraneAnimations crane = null!;

    /// <summary>The machines by number: element 0 is machine 1.</summary>
    public WorkMachine[] machines = [];

    /// <summary>The on-screen switch of the drill, shown while the hammer is in use.</summary>
    public GameObject? drillButton;

    /// <summary>The machine the active character names.</summary>
    public WorkMachine Active => machines[Math.Clamp(GameConstants.activeCharacter, 1, machines.Length) - 1];

    protected override void Awake()
    {
        Input.Map.Axes.TryAdd(ToolAxis, new AxisBinding { NegativeKeys = [Key.E], PositiveKeys = [Key.Q], Gamepad = GamepadAxis.RightY });
        Input.Map.Axes.TryAdd(ScoopAxis, new AxisBinding { NegativeKeys = [Key.X], PositiveKeys = [Key.Z], Gamepad = GamepadAxis.RightX });
    }

    protected override void Start()
    {
        int chosen = GameConstants.activeCharacter;
        Choose(chosen >= 1 && chosen <= machines.Length ? chosen : 1);
    }

    /// <summary>Makes machine <paramref name="number"/> (1 to 4) the one in use; the drill stops.</summary>
    public void Choose(int number)
    {
        GameConstants.activeCharacter = number;
        for (int i = 0; i < machines.Length; i++)
        {
            machines[i].Bay.SetActive(i == number - 1);
        }
        drillButton?.SetActive(number == 2);
        if (GameConstants.drillerCheck)
        {
            crane.playDrill(false);
        }
    }

    /// <summary>Starts the drill, or stops it when it runs; only the hammer carries it.</summary>
    public void toggleDrill()
    {
        if (Active.Number == 2)
        {
            crane.playDrill(!GameConstants.drillerCheck);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < NumberKeys.Length && i < machines.Length; i++)
        {
            if (Input.GetKeyDown(NumberKeys[i]))
            {
                Choose(i + 1);
            }
        }
        if (Input.GetKeyDown(Key.Space))
        {
            toggleDrill();
        }
        float delta = Time.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        foreach (var part in Active.Parts)
        {
            float input = Input.GetAxis(AxisOf(part.Control));
            if (input == 0f)
            {
                continue;
            }
            float turn = Math.Clamp(input * part.RaiseSign * TurnRate * delta, -MostPerFrame, MostPerFrame);
            var axis = System.Numerics.Vector3.Zero;
            axis[(int)part.Axis] = 1f;
            part.Part.Transform.Rotate(axis, turn, Space.Self);
        }
    }

    public static string AxisOf(MachineControl control) => control switch
    {
        MachineControl.Swing => "Horizontal",
        MachineControl.Boom => "Vertical",
        MachineControl.Tool => ToolAxis,
        _ => ScoopAxis,
    };
}
