using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Makes a gun's muzzle flash blink with its shots. The gun shows its muzzle-flash object at the first
/// shot and hides it only when its effects end, so the object itself stays up between shots; this
/// component, on that object, shows the flames under it only for a moment after each shot (while the
/// gun's time since its last shot is under <see cref="Window"/>), each time turned and sized afresh.
/// </summary>
public sealed class MuzzleFlashPulse : Component
{
    public gunShooting Gun { get; set; } = null!;

    public GameObject[] Flames { get; set; } = [];

    /// <summary>Seconds a flash stays lit after a shot.</summary>
    public float Window { get; set; } = 0.06f;

    private bool _lit;

    protected override void LateUpdate()
    {
        bool lit = Gun.timer < Window;
        if (lit && !_lit)
        {
            foreach (var flame in Flames)
            {
                flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(0f, MathF.Tau));
                flame.Transform.LocalScale = new Vector3(Random.Range(0.8f, 1.15f), Random.Range(0.8f, 1.15f), Random.Range(0.75f, 1.3f));
            }
        }
        if (lit != _lit)
        {
            foreach (var flame in Flames)
            {
                flame.SetActive(lit);
            }
            _lit = lit;
        }
    }
}
