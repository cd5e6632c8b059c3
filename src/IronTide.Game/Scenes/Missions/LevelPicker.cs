using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The level a mission row starts at, picked from its <see cref="Levels"/> with the row's arrows, or with
/// Left and Right while the row's button has the focus ring. Stepping past either end wraps round. The
/// arrows are switched off when there is only one level to pick.
/// </summary>
public sealed class LevelPicker : Component, IFocusStepper
{
    public IReadOnlyList<int> Levels { get; set; } = [1];

    /// <summary>The label showing "LEVEL n".</summary>
    public Text? Label { get; set; }

    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    public int Index { get; private set; }

    /// <summary>The picked level number.</summary>
    public int Level => Levels.Count == 0 ? 1 : Levels[Index];

    protected override void Start() => Show();

    public void Step(int direction)
    {
        if (Levels.Count == 0)
        {
            return;
        }
        Index = ((Index + Math.Sign(direction)) % Levels.Count + Levels.Count) % Levels.Count;
        Show();
    }

    private void Show()
    {
        if (Label is not null)
        {
            Label.Content = "LEVEL " + Level.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var arrow in new[] { Previous, Next })
        {
            if (arrow is not null)
            {
                arrow.Interactable = Levels.Count > 1;
            }
        }
    }
}
