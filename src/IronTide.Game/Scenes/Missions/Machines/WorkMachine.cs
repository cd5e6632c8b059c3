using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// A built work machine: its number as the active character chooses it (1 cutter, 2 hammer, 3 excavator,
/// 4 basket truck), its bay (the machine and its job's props, shown while it is the one in use), its jointed
/// parts in the order their controls are listed, and the point of its tool that does the work.
/// </summary>
public sealed class WorkMachine
{
    public WorkMachine(int number, string title, GameObject bay, IReadOnlyList<MachinePart> parts, Transform tip)
    {
        Number = number;
        Title = title;
        Bay = bay;
        Parts = parts;
        Tip = tip;
    }

    public int Number { get; }

    public string Title { get; }

    public GameObject Bay { get; }

    public IReadOnlyList<MachinePart> Parts { get; }

    public Transform Tip { get; }

    public MachinePart Part(MachineControl control) => Parts.First(p => p.Control == control);
}
