using IronTide.Engine.Core;

namespace IronTide.Engine.Navigation;

/// <summary>
/// The register of running <see cref="NavMeshAgent"/>s, which they consult to keep clear of one another.
/// Agents join when enabled and leave when disabled or destroyed.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavMeshAgent> _agents = new();

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    internal void Add(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Remove(NavMeshAgent agent) => _agents.Remove(agent);
}
