using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;

namespace IronTide.Game.Cameras;

/// <summary>
/// Photo mode: F8 while a level runs (<see cref="CanEnter"/>) stops game time, hides every canvas but the
/// hint line, holds the player's controls still (<see cref="Frozen"/>) and looks through a free-fly
/// camera (<see cref="Rig"/>, a <see cref="CameraMovement"/> on real time) that starts where the scene's
/// camera was. F12 asks the host for a picture of the screen, taken in a frame with the hint hidden. F8,
/// or <see cref="Leave"/> (the scene's back key), puts back the time scale, the canvases, the controls
/// and the scene's camera exactly as they were.
/// </summary>
public sealed class PhotoMode : Component
{
    public const string HintText = "PHOTO MODE — F12 save picture · F8/Esc leave";

    /// <summary>Whether photo mode may start now: a level running, no panel up.</summary>
    public Func<bool> CanEnter { get; set; } = () => false;

    /// <summary>The free-fly camera's rig, inactive outside photo mode; its camera is on it or below it.</summary>
    public CameraMovement Rig { get; set; } = null!;

    /// <summary>The canvas of the hint line, hidden outside photo mode.</summary>
    public Canvas Hint { get; set; } = null!;

    /// <summary>The player's controls, switched off while photo mode is on, so nothing aims or fires.</summary>
    public IReadOnlyList<Component> Frozen { get; set; } = [];

    public bool Active { get; private set; }

    private readonly List<Canvas> _hidden = new();
    private readonly List<Component> _stilled = new();
    private Camera? _sceneCamera;
    private float _timeScale = 1f;
    private bool _hintOffForPicture;

    protected override void Update()
    {
        if (_hintOffForPicture)
        {
            _hintOffForPicture = false;
            Hint.Enabled = Active;
        }
        bool f8 = Input.GetKeyDown(Key.F8);
        if (!Active)
        {
            if (f8 && CanEnter())
            {
                Enter();
            }
            return;
        }
        if (f8)
        {
            Leave();
        }
        else if (Input.GetKeyDown(Key.F12))
        {
            // The picture is of this frame, drawn after the updates: the hint is off in it and back in the next.
            Hint.Enabled = false;
            _hintOffForPicture = true;
            Platform.RequestPicture();
        }
    }

    public void Enter()
    {
        if (Active)
        {
            return;
        }
        Active = true;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _hidden.Clear();
        foreach (var canvas in World.System<UiSystem>().Canvases)
        {
            if (canvas != Hint && canvas.Enabled)
            {
                canvas.Enabled = false;
                _hidden.Add(canvas);
            }
        }
        _stilled.Clear();
        foreach (var control in Frozen)
        {
            if (control.Enabled)
            {
                control.Enabled = false;
                _stilled.Add(control);
            }
        }
        _sceneCamera = Camera.Main(World);
        if (_sceneCamera is not null)
        {
            Rig.Transform.Position = _sceneCamera.Transform.Position;
            if (Rig.Transform.Parent is { } mount)
            {
                // The rig turns from the mount's orientation, so the view starts as the scene's camera saw it.
                mount.Rotation = _sceneCamera.Transform.Rotation;
            }
            _sceneCamera.Enabled = false;
        }
        Rig.ResetLook();
        Rig.GameObject.SetActive(true);
        Hint.Enabled = true;
        Log.Info("Photo mode on");
    }

    public void Leave()
    {
        if (!Active)
        {
            return;
        }
        Active = false;
        Rig.GameObject.SetActive(false);
        Hint.Enabled = false;
        if (_sceneCamera is not null)
        {
            _sceneCamera.Enabled = true;
            _sceneCamera = null;
        }
        foreach (var canvas in _hidden)
        {
            canvas.Enabled = true;
        }
        _hidden.Clear();
        foreach (var control in _stilled)
        {
            control.Enabled = true;
        }
        _stilled.Clear();
        Time.TimeScale = _timeScale;
        Log.Info("Photo mode off");
    }
}
