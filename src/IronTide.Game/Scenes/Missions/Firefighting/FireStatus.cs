using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>The HUD's status line in the firefighting mission: how strong the fire to fight is and the hits of water so far.</summary>
public sealed class FireStatus : Component
{
    public const string AllOut = "ALL FIRES OUT";

    public Text label = null!;

    public FireSequence sequence = null!;

    private MyParticleSystem? _shown;
    private string _strength = "";
    private int _hits = -1;

    protected override void Update()
    {
        var fire = sequence.Current;
        if (fire is null)
        {
            label.Content = AllOut;
            _shown = null;
            return;
        }
        string strength = Strength(fire);
        if (fire == _shown && strength == _strength && GameConstants.hitCount == _hits)
        {
            return;
        }
        _shown = fire;
        _strength = strength;
        _hits = GameConstants.hitCount;
        label.Content = string.Create(CultureInfo.InvariantCulture, $"FIRE {strength}  ·  {_hits} HITS");
    }

    /// <summary>The strength that burns: HIGH, MEDIUM or LOW.</summary>
    public static string Strength(MyParticleSystem fire) =>
        fire.fireHigh.ActiveSelf ? "HIGH" : fire.fireMedium.ActiveSelf ? "MEDIUM" : "LOW";
}
