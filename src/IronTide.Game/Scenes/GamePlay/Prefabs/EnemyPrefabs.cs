using System.Drawing;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Enemies;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay.Levels;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The enemies as templates, each model given what makes it an enemy: its tag, a trigger round it that the
/// player's projectiles enter, the path follower that sails or flies it round its loop, a red radar blip,
/// its engine sound, its destruction effect, its crew, its own script and the hit feedback for the HUD.
/// Vessel templates are made once per crew size.
/// </summary>
public sealed class EnemyPrefabs
{
    public const string EnemyTag = "Enemy";
    public const string HelicopterTag = "enemyHeli";

    public static readonly Color BlipColor = Color.FromArgb(255, 240, 64, 48);

    private readonly World _world;
    private readonly GamePlayManager _gpm;
    private readonly HitMarker _marker;
    private readonly EnemyPalette _palette = new();
    // Keyed by kind and crew in one number: a key of the game's own types would be generic code the JIT
    // compiles while the first scene is built.
    private readonly Dictionary<int, GameObject> _templates = new();
    private GameObject? _missile;

    public EnemyPrefabs(World world, GamePlayManager gpm, HitMarker marker)
    {
        _world = world;
        _gpm = gpm;
        _marker = marker;
    }

    /// <summary>The usual crew of each kind, when a level does not say.</summary>
    public static int DefaultCrew(EnemyKind kind) => kind switch
    {
        EnemyKind.LifeBoat => 2,
        EnemyKind.BigShip => 3,
        EnemyKind.Helicopter => 1,
        _ => 0,
    };

    private static int TemplateKey(EnemyKind kind, int crew) => (int)kind << 16 | crew;

    /// <summary>The template of one kind with that many soldiers (0: its usual crew).</summary>
    public GameObject Template(EnemyKind kind, int crew)
    {
        crew = kind is EnemyKind.JetFighter ? 0 : kind is EnemyKind.Helicopter ? 1 : crew > 0 ? crew : DefaultCrew(kind);
        if (!_templates.TryGetValue(TemplateKey(kind, crew), out var template))
        {
            template = kind switch
            {
                EnemyKind.LifeBoat => Vessel(EnemyVisuals.LifeBoat(_world, _palette), crew, new Vector3(4f, 4f, 12f), 1f),
                EnemyKind.BigShip => Vessel(EnemyVisuals.BigShip(_world, _palette), crew, new Vector3(9f, 9f, 42f), 2.2f),
                EnemyKind.JetFighter => Jet(),
                _ => Helicopter(),
            };
            _templates[TemplateKey(kind, crew)] = template;
        }
        return template;
    }

    private GameObject Vessel(GameObject model, int crew, Vector3 size, float blast)
    {
        Enemyise(model, EnemyTag, size, size.Y / 2f - 1f, AudioClips.EngineHum, countsRockets: false);
        var vessel = model.AddComponent<Enemy>();
        vessel.gpm = _gpm;
        vessel.explosion = EnemyEffects.Destruction(_world, Anchor(model, "Explosion"), Vector3.Zero, blast);
        for (int i = 1; i <= crew; i++)
        {
            SoldierPrefab.AddTo(_world, Anchor(model, $"Crew{i}"), _gpm, _palette, $"Soldier{i}");
        }
        return model;
    }

    private GameObject Jet()
    {
        var model = EnemyVisuals.JetFighter(_world, _palette);
        Enemyise(model, EnemyTag, new Vector3(14f, 5f, 17f), 0f, AudioClips.JetFlyby, countsRockets: true);
        var jet = model.AddComponent<jetScript>();
        jet.gpm = _gpm;
        jet.explosion = EnemyEffects.Destruction(_world, Anchor(model, "Explosion"), Vector3.Zero, 1.4f);
        jet.rocketExplosion = EnemyEffects.RocketHit(_world, model.Transform, Vector3.Zero);
        jet.enemyMisslePOS = Anchor(model, "MissilePoint");
        jet.enemyMissle = _missile ??= MissilePrefab.Create(_world);
        return model;
    }

    private GameObject Helicopter()
    {
        var model = EnemyVisuals.Helicopter(_world, _palette);
        Enemyise(model, HelicopterTag, new Vector3(8f, 6f, 15f), 0f, AudioClips.HelicopterRotor, countsRockets: true);
        var heli = model.AddComponent<heliScript>();
        heli.gpm = _gpm;
        heli.explosion = EnemyEffects.Destruction(_world, Anchor(model, "Explosion"), Vector3.Zero, 1.2f);
        heli.rocketExplosion = EnemyEffects.RocketHit(_world, model.Transform, Vector3.Zero);
        SoldierPrefab.AddTo(_world, Anchor(model, "Crew1"), _gpm, _palette, "DoorGunner", SoldierVariant.DoorGunner);
        return model;
    }

    /// <summary>What every enemy has: tag, trigger, path follower, radar blip, engine sound and hit feedback.</summary>
    private void Enemyise(GameObject model, string tag, Vector3 size, float centreY, string engineClip, bool countsRockets)
    {
        model.Tag = tag;
        var trigger = model.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, centreY, 0f);

        var follower = model.AddComponent<SplineFollower>();
        follower.LoopMode = PathLoopMode.Loop;
        follower.TravelToStartOfNewPath = true;

        var blip = model.AddComponent<MinimapMarker>();
        blip.Color = BlipColor;
        blip.Size = 11f;

        var engine = model.AddComponent<AudioSource>();
        engine.Clip = AudioClips.Get(engineClip);
        engine.Loop = true;
        engine.PlayOnAwake = true;
        engine.SpatialBlend = 1f;
        engine.Volume = 0.5f;

        var feedback = model.AddComponent<HitFeedback>();
        feedback.Marker = _marker;
        feedback.CountsRockets = countsRockets;
    }

    private static Transform Anchor(GameObject model, string name) =>
        model.Transform.Find(name) ?? throw new InvalidOperationException($"The model \"{model.Name}\" has no anchor \"{name}\".");
}
