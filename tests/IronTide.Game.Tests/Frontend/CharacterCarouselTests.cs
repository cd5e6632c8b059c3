/*
 * Tests CharacterSelection apart from the game's own scene, on a bare scene with a chosen number
 * of models. Open builds and starts that scene, and the tests then call nextCar and prevCar
 * directly and read the current number, the active models and the last log line. This shows which
 * behaviour follows the length of the characters array and which is fixed to particular numbers.
 */
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The character controller on carousels of other lengths than the game's four, built bare.</summary>
public sealed class CharacterCarouselTests : IDisposable
{
    private const string Carousel = "Carousel";

    private HeadlessHost _host = null!;
    private CharacterSelection _screen = null!;

    public CharacterCarouselTests() => GameConstants.ResetToInitialValues();

    public void Dispose() => GameConstants.ResetToInitialValues();

    /// <summary>A scene holding only the controller with <paramref name="models"/> plain entries and its panels and buttons.</summary>
    private void Open(int models)
    {
        // The build callback runs when the scene is loaded, so _screen is unset until the
        // LoadScene call below; the Step after it runs the controller's start, which makes the
        // opening selection.
        var catalogue = new SceneCatalogue().Register(Carousel, world =>
        {
            var screen = world.CreateObject("CharacterSelection").AddComponent<CharacterSelection>();
            screen.btnSound = world.CreateObject("BtnSound").AddComponent<AudioSource>();
            // Models are numbered from 1 to match currentCharacter, so entry 0 is "Model1". They
            // are created active, and one the controller does not switch stays active.
            screen.characters = Enumerable.Range(1, models).Select(n => world.CreateObject("Model" + n)).ToArray();
            screen.lockImg = world.CreateObject("Lock");
            screen.selectBtn = world.CreateObject("Select");
            screen.unlockBtn = world.CreateObject("Unlock");
            screen.confirmationPanel = world.CreateObject("Confirmation");
            screen.completionPanel = world.CreateObject("Completion");
            screen.completionPanel2 = world.CreateObject("Completion2");
            screen.loading = world.CreateObject("Loading");
            screen.dialog = world.CreateObject("Dialog");
            screen.dialogTxt = screen.dialog.AddComponent<Text>();
            _screen = screen;
        });
        _host = new HeadlessHost(catalogue);
        _host.LoadScene(Carousel).Step();
    }

    private List<string> Active() => _screen.characters.Where(m => m.ActiveSelf).Select(m => m.Name).ToList();

    /// <summary>
    /// Last throws when no step line has been logged, so Open must have run first.
    /// </summary>
    private string LastStep() => _host.Log.Capture.Last(l => l.Text.StartsWith("next", StringComparison.Ordinal) || l.Text.StartsWith("prev", StringComparison.Ordinal)).Text;

    [Fact]
    public void Three_models_open_on_the_first_unlocked_with_its_log_line()
    {
        Open(3);

        Assert.Equal(1, _screen.currentCharacter);
        Assert.Equal(["Model1"], Active());
        Assert.Equal((false, true, false), (_screen.lockImg.ActiveSelf, _screen.selectBtn.ActiveSelf, _screen.unlockBtn.ActiveSelf));
        // Opening logs the same line as a forward step that lands on 1, although nextCar was not
        // called here.
        Assert.Equal("next 1", LastStep());
    }

    [Theory]
    [InlineData("next next", 3)]
    [InlineData("next next next", 1)]
    [InlineData("prev", 3)]
    [InlineData("prev prev prev", 1)]
    public void Three_models_wrap_at_both_ends(string steps, int expected)
    {
        Open(3);
        foreach (var step in steps.Split(' '))
        {
            (step == "next" ? (Action)_screen.nextCar : _screen.prevCar)();
        }

        Assert.Equal(expected, _screen.currentCharacter);
        Assert.Equal(["Model" + expected], Active());
    }

    [Fact]
    public void Three_models_never_reach_a_fourth()
    {
        Open(3);
        var forward = new List<int>();
        var back = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            _screen.nextCar();
            forward.Add(_screen.currentCharacter);
        }
        for (int i = 0; i < 6; i++)
        {
            _screen.prevCar();
            back.Add(_screen.currentCharacter);
        }

        // The wrap point follows the array length: from 1, going forward reaches 3 and returns to
        // 1, and going back starts with 3. Six steps make two full rounds, so each list ends on 1
        // and the second loop begins where the first did.
        Assert.Equal([2, 3, 1, 2, 3, 1], forward);
        Assert.Equal([3, 2, 1, 3, 2, 1], back);
    }

    [Fact]
    public void A_number_past_the_fourth_shows_the_first_model_unlocked_and_logs_def()
    {
        Open(5);
        // Four forward steps from 1 lead through 2, 3 and 4 to 5, which is within this array but
        // has no case of its own in the controller.
        for (int i = 0; i < 4; i++)
        {
            _screen.nextCar();
        }

        Assert.Equal(5, _screen.currentCharacter);
        Assert.Equal("next def", LastStep());
        // The fourth and fifth entries are never switched; the first stands for any other number.
        Assert.Equal(["Model1", "Model4", "Model5"], Active());
        Assert.Equal((false, true, false), (_screen.lockImg.ActiveSelf, _screen.selectBtn.ActiveSelf, _screen.unlockBtn.ActiveSelf));

        _screen.prevCar();
        Assert.Equal("prev 4", LastStep());
        // Number 4 does have a case: it switches the first three models off, which removes the
        // Model1 shown for 5, while the two unswitched entries remain active.
        Assert.Equal(["Model4", "Model5"], Active());
    }
}
