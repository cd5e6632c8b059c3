using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The controller of the character screen: a carousel of the playable characters stepped both ways and
/// wrapping at its ends, the lock of characters 2 to 4 (open once the saved key of the character holds 1),
/// the free unlock of character 2 through its confirmation panel, and the chosen character stored in
/// <see cref="GameConstants.activeCharacter"/> on the way to level selection. The screen always opens on
/// character 1. The lock only hides the select button: <see cref="toLevelSelection"/> stores whatever
/// character is on show.
/// </summary>
public sealed class CharacterSelection : Component
{
    /// <summary>The click played by the two steps and the two navigation operations.</summary>
    public AudioSource btnSound = null!;

    /// <summary>A loading overlay the scene holds; no operation here touches it.</summary>
    public GameObject loading = null!;

    /// <summary>The carousel's models, character 1 first; the length is the carousel's range. Only the first three are switched.</summary>
    public GameObject[] characters = [];

    /// <summary>The lock shown over a locked character.</summary>
    public GameObject lockImg = null!;

    /// <summary>A dialog box the scene holds; no operation here touches it.</summary>
    public GameObject dialog = null!;

    public Text dialogTxt = null!;

    /// <summary>Shown only for an available character.</summary>
    public GameObject selectBtn = null!;

    /// <summary>Shown only for a locked character.</summary>
    public GameObject unlockBtn = null!;

    /// <summary>The unlock panel of character 2.</summary>
    public GameObject confirmationPanel = null!;

    /// <summary>The unlock panel of character 3.</summary>
    public GameObject completionPanel = null!;

    /// <summary>The unlock panel of character 4.</summary>
    public GameObject completionPanel2 = null!;

    /// <summary>The character on show: 0 until the scene starts, then 1 or more.</summary>
    public int currentCharacter;

    /// <summary>Only these first models are switched on and off by the carousel.</summary>
    private const int SwitchedModels = 3;

    protected override void Start() => nextCar();

    public void nextCar()
    {
        btnSound.Play();
        currentCharacter++;
        if (currentCharacter > characters.Length)
        {
            currentCharacter = 1;
        }
        Show("next ");
    }

    public void prevCar()
    {
        btnSound.Play();
        currentCharacter--;
        if (currentCharacter == 0)
        {
            currentCharacter = characters.Length;
        }
        Show("prev ");
    }

    /// <summary>Opens the unlock panel of the character on show; character 1 and unknown ones have none.</summary>
    public void unlockCharacter()
    {
        switch (currentCharacter)
        {
            case 2:
                toggleConfirmationPanel(true);
                break;
            case 3:
                toggleCompletionPanel(true);
                break;
            case 4:
                toggleCompletionPanel2(true);
                break;
        }
    }

    public void toggleConfirmationPanel(bool val) => TogglePanel(confirmationPanel, val);

    public void toggleCompletionPanel(bool val) => TogglePanel(completionPanel, val);

    public void toggleCompletionPanel2(bool val) => TogglePanel(completionPanel2, val);

    /// <summary>Unlocks character 2 for good (saved at once) and closes its confirmation panel.</summary>
    public void test()
    {
        Prefs.SetInt(GameConstants.car1, 1);
        Prefs.Save();
        lockImg.SetActive(false);
        confirmationPanel.SetActive(false);
        unlockBtn.SetActive(false);
        selectBtn.SetActive(true);
    }

    public void toLevelSelection()
    {
        GameConstants.activeCharacter = currentCharacter;
        this.ClickTo(btnSound, SceneNames.LevelSelection);
    }

    public void toMainMenu() => this.ClickTo(btnSound, SceneNames.MainMenu);

    /// <summary>The saved key that unlocks <paramref name="character"/>, or null when it is always available.</summary>
    public static string? UnlockKey(int character) => character switch
    {
        2 => GameConstants.car1,
        3 => GameConstants.car2,
        4 => GameConstants.car3,
        _ => null,
    };

    private void Show(string step)
    {
        bool known = currentCharacter is >= 1 and <= 4;
        Log.Info(step + (known ? currentCharacter.ToString(CultureInfo.InvariantCulture) : "def"));

        // Character 4 shows none of the switched models; any number outside 1 to 4 shows the first.
        int shown = currentCharacter is 2 or 3 ? currentCharacter - 1 : currentCharacter == 4 ? -1 : 0;
        for (int i = 0; i < SwitchedModels; i++)
        {
            characters[i].SetActive(i == shown);
        }

        bool available = UnlockKey(currentCharacter) is not { } key || Prefs.GetInt(key, 0) == 1;
        lockImg.SetActive(!available);
        selectBtn.SetActive(available);
        unlockBtn.SetActive(!available);
    }

    private void TogglePanel(GameObject panel, bool val)
    {
        lockImg.SetActive(!val);
        panel.SetActive(val);
    }
}
