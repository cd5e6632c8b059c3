using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Cameras;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// Builds a scene's photo mode: the free-fly camera (a mount turned to the scene camera's view on entry,
/// the <see cref="CameraMovement"/> rig on real time under it, and the lens held level on the rig by
/// <see cref="SmoothMouseLook"/>), the hint line at the top of the screen, and the back key's way out.
/// </summary>
public static class PhotoModeBuilder
{
    /// <summary>Arrow-key speed of the free camera, metres a second: a ship's length in a few seconds.</summary>
    public const float FlySpeed = 12f;

    /// <summary>Metres the wheel moves the free camera per notch.</summary>
    public const float WheelStep = 3f;

    public static PhotoMode Build(World world, Func<bool> canEnter, IReadOnlyList<Component> frozen, BackKey back)
    {
        var mount = world.CreateObject("PhotoMount");
        var rigObject = world.CreateObject("PhotoRig", mount.Transform);
        var rig = rigObject.AddComponent<CameraMovement>();
        rig.useUnscaledTime = true;
        rig.Speed = FlySpeed;
        rig.ZoomSpeed = WheelStep;
        var lens = world.CreateObject("PhotoCamera", rigObject.Transform);
        lens.Tag = Camera.MainCameraTag;
        lens.AddComponent<Camera>().FieldOfView = 60f;
        lens.AddComponent<SmoothMouseLook>();
        rigObject.SetActive(false);

        var canvas = UiKit.Canvas(world, "PhotoMode Canvas", 60);
        var strip = UiKit.Rect(world, canvas, "PhotoHint", UiKit.Top, new Vector2(0f, -16f), new Vector2(720f, 44f));
        UiKit.Backdrop(strip, UiPalette.WithAlpha(Color.Black, 150), 12f);
        UiKit.FillLabel(world, strip, "PhotoHintText", PhotoMode.HintText, UiFontSizes.Body, bold: true, color: Color.White).RaycastTarget = false;
        var hint = canvas.GetComponent<Canvas>()!;
        hint.Enabled = false;

        var photo = world.CreateObject("PhotoMode").AddComponent<PhotoMode>();
        photo.CanEnter = canEnter;
        photo.Rig = rig;
        photo.Hint = hint;
        photo.Frozen = frozen;
        back.When(() => photo.Active, photo.Leave);
        return photo;
    }

    /// <summary>The components of <paramref name="types"/> in <paramref name="world"/>, active or not: the controls photo mode holds still.</summary>
    public static List<Component> ControlsOf(World world, params Type[] types) =>
        world.FindObjectsOfType<Component>(includeInactive: true).Where(c => types.Contains(c.GetType())).ToList();
}
