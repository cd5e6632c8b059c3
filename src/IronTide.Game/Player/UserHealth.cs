using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Player;

/// <summary>
/// A row of five life icons counted down by the shared hit counter: <see cref="changeHealth"/> hides the
/// icon for the current count, from <see cref="health5"/> at 1 to <see cref="health1"/> at 5. Icons are
/// only ever hidden here.
/// </summary>
public sealed class UserHealth : Component
{
    public GamePlayManager gpm = null!;

    /// <summary>Hidden at a hit count of 5.</summary>
    public GameObject health1 = null!;

    /// <summary>Hidden at a hit count of 4.</summary>
    public GameObject health2 = null!;

    /// <summary>Hidden at a hit count of 3.</summary>
    public GameObject health3 = null!;

    /// <summary>Hidden at a hit count of 2.</summary>
    public GameObject health4 = null!;

    /// <summary>Hidden at a hit count of 1.</summary>
    public GameObject health5 = null!;

    /// <summary>Hides the life icon for the current hit count; any count outside 1 to 5 hides none.</summary>
    public void changeHealth()
    {
        var icon = GameConstants.hitCount switch
        {
            1 => health5,
            2 => health4,
            3 => health3,
            4 => health2,
            5 => health1,
            _ => null,
        };
        icon?.SetActive(false);
    }
}
