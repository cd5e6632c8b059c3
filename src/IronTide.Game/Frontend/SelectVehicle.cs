using IronTide.Engine.Core;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// Shows the chosen vehicle in a scene that holds both models: when the scene starts, the large one for
/// vehicle 1 and the small one for any other number.
/// </summary>
public sealed class SelectVehicle : Component
{
    public GameObject largeCar = null!;

    public GameObject smallCar = null!;

    protected override void Start()
    {
        bool large = GameConstants.activeCharacter == 1;
        largeCar.SetActive(large);
        smallCar.SetActive(!large);
    }
}
