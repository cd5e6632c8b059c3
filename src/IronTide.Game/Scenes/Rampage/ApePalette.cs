/*
 * Creates the ape's four materials once per palette, so repeated Slots calls share them in a fresh
 * array.
 */
using System.Drawing;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>The ape's materials in the slot order of <see cref="ApeModels.Body"/>.</summary>
public sealed class ApePalette
{
    private readonly Material _fur = new("Ape fur", Color.FromArgb(255, 52, 44, 40)) { Smoothness = 0.05f };
    private readonly Material _skin = new("Ape skin", Color.FromArgb(255, 92, 80, 74)) { Smoothness = 0.25f };
    private readonly Material _chest = new("Ape chest", Color.FromArgb(255, 74, 66, 62)) { Smoothness = 0.2f };
    private readonly Material _eyes = new("Ape eyes", Color.FromArgb(255, 220, 170, 60)) { Emission = Color.FromArgb(255, 160, 110, 20) };

    /// <summary>
    /// Array position is the slot number, so this order must match ApeModels: Fur 0, Skin 1, Chest
    /// 2, Eyes 3.
    /// </summary>
    public Material[] Slots() => [_fur, _skin, _chest, _eyes];
}
