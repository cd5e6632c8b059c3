namespace IronTide.Engine.Core;

/// <summary>
/// Fills a removed copy of a template's tree in again from the template, so that it is what a fresh copy
/// would be: the same names, tags, layers, active flags and local placements, every component field the
/// template's value (references inside the tree pointed at the copy's own), and lifecycles from the start
/// (Awake, OnEnable and Start run again). The objects, components and the arrays and lists the copy made
/// for itself are reused instead of allocated.
/// </summary>
internal static class ObjectRecopier
{
    /// <summary>Whether <paramref name="shell"/> has the template's shape: the same component classes in order and the same children, all the way down.</summary>
    public static bool Fits(GameObject template, GameObject shell)
    {
        int live = 0;
        foreach (var c in template.ComponentList)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            if (live >= shell.ComponentList.Count || shell.ComponentList[live].GetType() != c.GetType())
            {
                return false;
            }
            live++;
        }
        if (live != shell.ComponentList.Count)
        {
            return false;
        }
        var templateChildren = template.Transform.Children;
        var shellChildren = shell.Transform.Children;
        int s = 0;
        foreach (var child in templateChildren)
        {
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }
            if (s >= shellChildren.Count || !Fits(child.GameObject, shellChildren[s].GameObject))
            {
                return false;
            }
            s++;
        }
        return s == shellChildren.Count;
    }

    /// <summary>
    /// Fills <paramref name="shell"/> in from <paramref name="original"/> under <paramref name="parent"/>, as
    /// <see cref="ObjectCopier.Copy"/> makes a copy; objects are not yet registered, components wait in
    /// <paramref name="scratch"/> to be attached.
    /// </summary>
    public static GameObject Recopy(World world, GameObject original, GameObject shell, Transform? parent, CopyScratch scratch)
    {
        shell.Transform.Reparent(parent);
        Fill(world, original, shell, scratch);
        foreach (var (_, component) in scratch.Components)
        {
            ObjectCopier.RemapRecycled(component, scratch.Map);
        }
        return shell;
    }

    private static void Fill(World world, GameObject source, GameObject shell, CopyScratch scratch)
    {
        shell.Revive(world.NextObjectId());
        shell.Name = source.Name;
        shell.Tag = source.Tag;
        shell.Layer = source.Layer;
        shell.SetActiveSelfSilently(source.ActiveSelf);
        shell.Transform.CopyLocalFrom(source.Transform);
        scratch.Map[source] = shell;
        scratch.Map[source.Transform] = shell.Transform;
        int at = 0;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var reused = shell.ComponentList[at++];
            reused.FillFrom(component);
            scratch.Map[component] = reused;
            scratch.Components.Add((shell, reused));
        }
        // Attached again, in order, with the batch.
        shell.ComponentList.Clear();
        int s = 0;
        var shellChildren = shell.Transform.Children;
        foreach (var child in source.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                Fill(world, child.GameObject, shellChildren[s++].GameObject, scratch);
            }
        }
    }
}
