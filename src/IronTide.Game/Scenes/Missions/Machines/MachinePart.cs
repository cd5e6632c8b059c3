using IronTide.Engine.Core;
using IronTide.Game.Missions.Crane;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// One jointed part of a work machine: the object the crane component holds in its range, the local axis it
/// turns about, the control that turns it and which way that control's "up" key turns it. <see cref="Frame"/>
/// is a child of the part in which its mesh and the next part are laid out with +Y up and +Z forward.
/// </summary>
public sealed record MachinePart(GameObject Part, PartAxis Axis, MachineControl Control, float RaiseSign, Transform Frame);
