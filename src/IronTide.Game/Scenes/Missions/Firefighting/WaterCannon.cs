using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Level;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>
/// The fire engine's nozzle: while play runs and the fire button is held (Space, the left mouse button on
/// the 3D view, the pad's south button or right trigger: "Jump" as the gameplay scene binds it) its water
/// jet sprays at <see cref="Rate"/> drops a second; let go, and the drops in the air fall out.
/// </summary>
public sealed class WaterCannon : Component
{
    public const float Rate = 30f;

    public GamePlayManager gpm = null!;

    public ParticleEmitter jet = null!;

    public bool Spraying { get; private set; }

    protected override void Update()
    {
        Spraying = PlayState.IsRunning(gpm) && Input.GetButton(gunShooting.FireButton);
        jet.EmissionRate = Spraying ? Rate : 0f;
    }
}
