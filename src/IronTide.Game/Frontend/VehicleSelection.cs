using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The controller of the vehicle screen: a two-entry carousel with the vehicle's name under it, opened on
/// the number stored last in <see cref="GameConstants.activeCharacter"/> (which the character screen
/// writes too) and stored back there on the way to level selection. Forward wraps from 2 to 1; back stops
/// at 1. The models and the name follow the number every frame; a number other than 1 or 2 leaves the
/// screen as it is.
/// </summary>
public sealed class VehicleSelection : Component
{
    public const string LargeCarName = "Luxury Saloon";
    public const string SmallCarName = "HunchBack Coupe";

    /// <summary>The click played by the two navigation operations.</summary>
    public AudioSource btnSound = null!;

    /// <summary>The small vehicle's model (vehicle 2).</summary>
    public GameObject smallCar = null!;

    /// <summary>The large vehicle's model (vehicle 1).</summary>
    public GameObject largeCar = null!;

    /// <summary>The name label.</summary>
    public Text carName = null!;

    /// <summary>The vehicle number on show.</summary>
    public int currentCar;

    protected override void Start() => currentCar = GameConstants.activeCharacter;

    protected override void Update()
    {
        // A line every frame: kept out of the default log level's way.
        Log.Debug("currentCar: " + currentCar.ToString(CultureInfo.InvariantCulture));
        if (currentCar == 2)
        {
            largeCar.SetActive(false);
            smallCar.SetActive(true);
            carName.Content = SmallCarName;
        }
        else if (currentCar == 1)
        {
            largeCar.SetActive(true);
            smallCar.SetActive(false);
            carName.Content = LargeCarName;
        }
    }

    public void nextCar() => currentCar = currentCar + 1 > 2 ? 1 : currentCar + 1;

    public void prevCar() => currentCar = currentCar - 1 == 0 ? 1 : currentCar - 1;

    public void toLevelSelection()
    {
        GameConstants.activeCharacter = currentCar;
        this.ClickTo(btnSound, SceneNames.LevelSelection);
    }

    public void toMainMenu() => this.ClickTo(btnSound, SceneNames.MainMenu);
}
