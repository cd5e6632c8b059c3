using IronTide.Desktop.Showcase;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Gallery;

/// <summary>
/// Shows the gallery's views one at a time: Right or Space goes to the next, Left to the one before, T
/// switches between the clear day and the storm. Each change is logged, so a scripted run
/// (<c>--key Right@30 --screenshot shot.png@29</c> …) can tell its pictures apart.
/// </summary>
internal sealed class GalleryCamera : Component
{
    private int _view;
    private int _sky;

    public GalleryView[] Views { get; set; } = [];

    public SkyCycler? Skies { get; set; }

    protected override void Start()
    {
        Skies?.Show(_sky);
        Place();
        Announce();
    }

    protected override void LateUpdate()
    {
        int step = Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Space) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step != 0 && Views.Length > 0)
        {
            _view = (_view + step + Views.Length) % Views.Length;
            Announce();
        }
        if (Input.GetKeyDown(Key.T) && Skies is not null)
        {
            _sky = 1 - _sky;
            Skies.Show(_sky);
            Announce();
        }
        Place();
    }

    private void Place()
    {
        if (Views.Length == 0)
        {
            return;
        }
        var view = Views[_view];
        Transform.Position = view.Subject.TransformPoint(view.Eye);
        Transform.LookAt(view.Subject.TransformPoint(view.LookAt));
        GetComponent<Camera>()!.FieldOfView = view.FieldOfView;
    }

    private void Announce() => Log.Info($"Gallery view {_view + 1}/{Views.Length}: {Views[_view].Name} ({(_sky == 0 ? "day" : "storm")})");
}
