using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The materials one soldier is dressed in; <see cref="BodySlots"/> lists them in the body mesh's slot order.</summary>
public sealed record SoldierLook(
    Material Uniform,
    Material Trousers,
    Material Vest,
    Material Helmet,
    Material Skin,
    Material Boots,
    Material RifleMetal,
    Material RifleStock)
{
    /// <summary>The body's slots: <see cref="SoldierModels.UniformSlot"/> first, then trousers, vest, helmet, skin, boots.</summary>
    public Material[] BodySlots() => [Uniform, Trousers, Vest, Helmet, Skin, Boots];

    /// <summary>The rifle's slots: metal, then stock and grip.</summary>
    public Material[] RifleSlots() => [RifleMetal, RifleStock];
}
