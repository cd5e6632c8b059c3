/*
 * Feeds the shared static game state into a hasher by reflection, so a mutable public field added
 * to GameConstants joins the hash without a change here. Each field goes in as its name and then
 * its value, and the health bar's value follows when the world has one.
 */
using System.Reflection;
using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.State;

/// <summary>What the game adds to a run's state hash beyond its objects: every field of the shared game state and the health bar.</summary>
public static class GameStateHash
{
    /// <summary>
    /// Sorted by name because reflection promises no field order, and the additions must come in
    /// the same sequence on each run.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(GameConstants)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .OrderBy(f => f.Name, StringComparer.Ordinal)
        .ToArray();

    public static void Contribute(StateHasher hasher, World world)
    {
        ArgumentNullException.ThrowIfNull(hasher);
        ArgumentNullException.ThrowIfNull(world);
        foreach (var field in Fields)
        {
            hasher.Add(field.Name);
            // A null, or a type without a case such as the GameObject array, adds only the field's
            // name.
            switch (field.GetValue(null))
            {
                case int i:
                    hasher.Add(i);
                    break;
                case bool b:
                    hasher.Add(b);
                    break;
                case float f:
                    hasher.Add(f);
                    break;
                case string s:
                    hasher.Add(s);
                    break;
            }
        }
        if (world.FindObjectOfType<GamePlayManager>() is { healthBar: { } health })
        {
            hasher.Add(health.Value);
        }
    }
}
