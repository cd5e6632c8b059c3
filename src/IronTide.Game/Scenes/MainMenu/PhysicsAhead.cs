using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// Makes the world's physics while the main menu shows, on its second frame (once the first picture is up):
/// the first physics of a process is the dearest part of the first sea battle's or street mission's build
/// (its library's first use), and the menu has the time to spare. The menu itself has no bodies.
/// </summary>
public sealed class PhysicsAhead : Component
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2)
        {
            return;
        }
        World.System<PhysicsWorld>();
        Enabled = false;
    }
}
