using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// Shows the character chosen in the front end: either switches on one model out of a set, or puts the
/// character's material into one slot of the renderer on its own object.
/// </summary>
public sealed class LoadPlayer : Component
{
    /// <summary>True: material mode; false: object mode.</summary>
    public bool isMaterial;

    /// <summary>Material mode: the renderer on this object is a skinned mesh renderer (else a plain one).</summary>
    public bool isSkinMesh;

    /// <summary>Material mode: the slot to replace, 0-based.</summary>
    public int MaterialLayerNumber;

    /// <summary>Material mode: element n − 1 is character n's material.</summary>
    public Material[] materialToRender = [];

    /// <summary>Object mode: element n − 1 is character n's model.</summary>
    public GameObject[] objectsToRender = [];

    /// <summary>Working copy of the renderer's materials.</summary>
    public Material[] mats = [];

    protected override void Start()
    {
        Log.Info("Start:character: " + GameConstants.activeCharacter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (isMaterial)
        {
            loadMaterial();
        }
        else
        {
            loadObject();
        }
    }

    public void loadObject()
    {
        foreach (var model in objectsToRender)
        {
            model.SetActive(false);
        }
        objectsToRender[GameConstants.activeCharacter - 1].SetActive(true);
    }

    public void loadMaterial()
    {
        Renderer renderer = isSkinMesh ? GetComponent<SkinnedMeshRenderer>()! : GetComponent<MeshRenderer>()!;
        mats = renderer.Materials;
        mats[MaterialLayerNumber] = materialToRender[GameConstants.activeCharacter - 1];
        renderer.Materials = mats;
    }
}
