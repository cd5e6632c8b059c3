using System.Numerics;
using IronTide.Engine.Animation;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>One bone of the soldier's skeleton: its role, its parent's role (null: the soldier's root) and its place in the parent.</summary>
public readonly record struct SoldierBone(HumanBone Bone, HumanBone? Parent, Vector3 Position);
