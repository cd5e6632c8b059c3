using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Crane;

/// <summary>
/// The jointed parts of the work machine in use (cutter, hammer, excavator or basket truck, by the active
/// character 1 to 4): every frame each part is turned by its turn value and held inside its angle range
/// on its own local axis, with its two other local angles fixed. Also switches the drill on and off.
/// </summary>
public sealed class CraneAnimations : Component
{
    public GamePlayManager gpm = null!;

    public GameObject cutterMainBody = null!;
    public GameObject cutterHand = null!;
    public GameObject cutterTool = null!;
    public GameObject hammerMainBody = null!;
    public GameObject hammerHand = null!;
    public GameObject hammerTool = null!;
    public GameObject excavatorMainBody = null!;
    public GameObject excavatorHand = null!;
    public GameObject excavatorTool = null!;
    public GameObject excavatorScoop = null!;
    public GameObject truckBasket = null!;
    public GameObject cutterBlade = null!;
    public GameObject scoopSnow = null!;

    /// <summary>The drill, with an animation controller whose "isTrue" runs it.</summary>
    public GameObject drill = null!;

    /// <summary>Degrees per unit of turn value per frame.</summary>
    public float bodyTurnFactor = 5f;
    public float handTurnFactor = 5f;
    public float toolTurnFactor = 5f;
    public float scoopTurnFactor = 5f;
    public float basketTurnFactor = 5f;

    public float test1;
    public float test2;

    // Nothing sets the turn values: the parts are only held in their ranges. The basket turns by the
    // body's value; its own and the two flags are kept with the machine's state but read by nothing.
    private readonly float bodyRotationVal = 0f;
    private readonly float handRotationVal = 0f;
    private readonly float toolRotationVal = 0f;
    private readonly float scoopRotationVal = 0f;
#pragma warning disable CS0414 // kept, never read
    private readonly float basketRotationVal = 0f;
    private readonly bool cutterCHeck = false;
    private readonly bool drillCheck = false;
#pragma warning restore CS0414

    public void playDrill(bool val)
    {
        drill.GetComponent<Animator>()!.SetBool("isTrue", val);
        GameConstants.drillerCheck = val;
    }

    /// <summary>Bound to the cutter's control; it changes nothing.</summary>
    public void playCytter(bool val)
    {
    }

    protected override void Update()
    {
        if (GameConstants.entryCheck)
        {
            return;
        }
        switch (GameConstants.activeCharacter)
        {
            case 1:
                PartLimit.Hold(cutterMainBody, PartAxis.Z, bodyRotationVal * bodyTurnFactor, 2f, 100f, Vector3.Zero);
                PartLimit.Hold(cutterHand, PartAxis.X, handRotationVal * handTurnFactor, 50f, 120f, Vector3.Zero);
                PartLimit.Hold(cutterTool, PartAxis.X, toolRotationVal * toolTurnFactor, 60f, 160f, Vector3.Zero);
                break;
            case 2:
                PartLimit.Hold(hammerMainBody, PartAxis.Z, bodyRotationVal * bodyTurnFactor, 2f, 100f, Vector3.Zero);
                PartLimit.Hold(hammerHand, PartAxis.Y, handRotationVal * handTurnFactor, 5f, 45f, Vector3.Zero);
                PartLimit.Hold(hammerTool, PartAxis.Y, toolRotationVal * toolTurnFactor, 2f, 45f, Vector3.Zero);
                break;
            case 3:
                PartLimit.Hold(excavatorMainBody, PartAxis.Z, bodyRotationVal * bodyTurnFactor, 2f, 130f, Vector3.Zero);
                PartLimit.Hold(excavatorHand, PartAxis.X, handRotationVal * handTurnFactor, 2f, 65f, Vector3.Zero);
                PartLimit.Hold(excavatorTool, PartAxis.X, toolRotationVal * toolTurnFactor, 2f, 60f, Vector3.Zero);
                PartLimit.Hold(excavatorScoop, PartAxis.X, scoopRotationVal * scoopTurnFactor, 2f, 90f, Vector3.Zero);
                break;
            case 4:
                PartLimit.Hold(truckBasket, PartAxis.Z, bodyRotationVal * basketTurnFactor, 50f, 100f, new Vector3(0f, -90f, 0f));
                break;
        }
    }
}
