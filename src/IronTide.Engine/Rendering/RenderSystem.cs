using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;

namespace IronTide.Engine.Rendering;

/// <summary>
/// Keeps the enabled renderers, cameras, lights, water surfaces, lines and post-processing volumes of a
/// world, each list in the order its members were enabled, and picks the main camera and the sun.
/// Components join in OnEnable and leave in OnDisable.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    public ComponentRegistry<Renderer> Renderers { get; } = new();

    public ComponentRegistry<Camera> Cameras { get; } = new();

    public ComponentRegistry<Light> Lights { get; } = new();

    public ComponentRegistry<Water> Waters { get; } = new();

    public ComponentRegistry<LineRenderer> Lines { get; } = new();

    public ComponentRegistry<PostProcessVolume> Volumes { get; } = new();

    /// <summary>Particle stores given back by removed emitters, for new ones to take.</summary>
    internal ParticleStorePool ParticleStores { get; } = new();

    protected internal override void Attached() => World.Scenes.SceneLoaded += MakeRoom;

    /// <summary>
    /// A scene just built: its emitters that have not woken (an explosion kept hidden until a hull sinks)
    /// take their stores now, and the list of renderers gets room for every renderer of the scene and of
    /// the copies made ahead, so that showing them in play takes nothing.
    /// </summary>
    private void MakeRoom(Scene scene)
    {
        var objects = new List<GameObject>();
        World.CollectObjectsAndWaitingCopies(objects);
        int renderers = 0;
        foreach (var go in objects)
        {
            foreach (var component in go.Components)
            {
                switch (component)
                {
                    case ParticleEmitter emitter when go.Scene == scene:
                        emitter.ReserveStore();
                        break;
                    case Renderer:
                        renderers++;
                        break;
                }
            }
        }
        Renderers.Reserve(renderers);
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the enabled camera of highest depth (the first of equals).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? deepest = null;
            foreach (var camera in Cameras.Items)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
                if (deepest is null || camera.Depth > deepest.Depth)
                {
                    deepest = camera;
                }
            }
            return deepest;
        }
    }

    /// <summary>The scene's chosen sun when it is enabled, else the first enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            var chosen = World.System<RenderSettings>().Sun;
            if (chosen is not null && chosen.Alive() && chosen.IsActiveAndEnabled)
            {
                return chosen;
            }
            foreach (var light in Lights.Items)
            {
                if (light.Type == LightType.Directional)
                {
                    return light;
                }
            }
            return null;
        }
    }

    /// <summary>The volume that applies to the main camera's picture, or null.</summary>
    public PostProcessVolume? ActiveVolume
    {
        get
        {
            var layer = MainCamera?.GetComponent<PostProcessLayer>();
            if (layer is null || !layer.IsActiveAndEnabled)
            {
                return null;
            }
            PostProcessVolume? best = null;
            foreach (var volume in Volumes.Items)
            {
                if (volume.Weight > 0f && (best is null || volume.Priority > best.Priority))
                {
                    best = volume;
                }
            }
            return best;
        }
    }
}
