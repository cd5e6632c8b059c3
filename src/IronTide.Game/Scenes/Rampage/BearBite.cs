using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Bear;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The bear's claws: while the bear attacks and lives, every <see cref="BearAnimator.timeBetweenAttacks"/>
/// seconds of game time it takes <see cref="Damage"/> off the player's health bar, flashes the hit overlay
/// and lets the level controller judge the player's death.
/// </summary>
public sealed class BearBite : Component
{
    public const float Damage = 5f;
    public const float FlashSeconds = 0.25f;

    public GamePlayManager gpm = null!;

    private BearAnimator _brain = null!;
    private Animator _anim = null!;
    private float _sinceBite;

    protected override void Start()
    {
        _brain = GetComponent<BearAnimator>()!;
        _anim = GetComponent<Animator>()!;
    }

    protected override void Update()
    {
        if (_brain.bearDead || !_anim.GetBool(BearAnimator.AttackParameter))
        {
            _sinceBite = 0f;
            return;
        }
        _sinceBite += Time.DeltaTime;
        if (_sinceBite < _brain.timeBetweenAttacks)
        {
            return;
        }
        _sinceBite = 0f;
        gpm.healthBar.Value -= Damage;
        gpm.bloodSplash.SetActive(true);
        Invoke(nameof(hideBlood), FlashSeconds);
        gpm.death();
    }

    public void hideBlood() => gpm.bloodSplash.SetActive(false);
}
