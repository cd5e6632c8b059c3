using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using Timer = IronTide.Game.Level.Timer;

namespace IronTide.Game.Tests.Fixtures;

/// <summary>The objects of one build of the gameplay fixture, for tests to look at and poke.</summary>
public sealed class GamePlayScene
{
    public required GamePlayManager Manager { get; init; }
    public required LevelManager Loader { get; init; }
    public required DialogScript Dialog { get; init; }
    public Timer? Timer { get; init; }

    public required GameObject Hud { get; init; }
    public required GameObject MiniMap { get; init; }
    public required GameObject PausePanel { get; init; }
    public required GameObject FailPanel { get; init; }
    public required GameObject CompletePanel { get; init; }
    public required GameObject RateUsPanel { get; init; }
    public required GameObject ConfirmPanel { get; init; }
    public required GameObject StorePanel { get; init; }
    public required GameObject StoreSlider { get; init; }
    public required GameObject MediPack { get; init; }
    public required GameObject MisslePack { get; init; }
    public required GameObject NextButton { get; init; }
    public required GameObject FireButton { get; init; }
    public required GameObject NativeAd { get; init; }

    public required Slider HealthBar { get; init; }
    public required Text HealthPacks { get; init; }
    public required Text RewardText { get; init; }
    public required Text DialogText { get; init; }
    public required GameObject DialogBox { get; init; }

    public required AudioListener Listener { get; init; }
    public required GameObject DeathEffect { get; init; }
    public required GameObject Rain { get; init; }

    /// <summary>Level roots, element i for level i + 1.</summary>
    public required GameObject[] LevelRoots { get; init; }
    public required SkyMaterial[] Skies { get; init; }
    public required GameObject[] Waters { get; init; }

    /// <summary>The three character models switched by the object-mode player loader.</summary>
    public required GameObject[] CharacterModels { get; init; }

    /// <summary>The renderer whose slot 1 the material-mode player loader replaces, and the characters' skins.</summary>
    public required MeshRenderer SkinRenderer { get; init; }
    public required Material[] CharacterSkins { get; init; }
}
