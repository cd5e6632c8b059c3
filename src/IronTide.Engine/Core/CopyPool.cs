namespace IronTide.Engine.Core;

/// <summary>
/// Removed copies of templates that recycle their copies (<see cref="GameObject.RecycleCopies"/>), kept to be
/// filled in again by the next <see cref="World.Instantiate(GameObject)"/> of the same template. A copy
/// comes back at its removal and is lent out only after the frame's end, once the engine's lists no longer
/// hold it; copies of a scene that is left are dropped with it.
/// </summary>
internal sealed class CopyPool
{
    private readonly Dictionary<GameObject, Stack<GameObject>> _shells = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _returning = new();

    /// <summary>Copies waiting to be lent out, over all templates.</summary>
    public int Count { get; private set; }

    /// <summary>Takes a removed copy of <paramref name="template"/>'s tree (children and components alike), or null.</summary>
    public GameObject? Take(GameObject template)
    {
        if (!_shells.TryGetValue(template, out var shells))
        {
            return null;
        }
        while (shells.Count > 0)
        {
            var shell = shells.Pop();
            Count--;
            // One whose tree was changed after it was made (a child or component added or destroyed) is let go.
            if (ObjectRecopier.Fits(template, shell))
            {
                return shell;
            }
            LetGo(shell);
        }
        return null;
    }

    // A copy that will not be filled in again gives the stores its components kept to those that will.
    private static void LetGo(GameObject root)
    {
        foreach (var component in root.ComponentList)
        {
            component.GiveBackKeptStore();
        }
        foreach (var child in root.Transform.Children)
        {
            LetGo(child.GameObject);
        }
    }

    /// <summary>A copy made ahead of use, never in the world: it can be lent at once.</summary>
    public void Stock(GameObject root)
    {
        _returning.Add(root);
        Settle();
    }

    /// <summary>
    /// A removed copy comes back; it can be lent from the end of the frame. The pieces of its tree removed on
    /// their own are hung back first; while one is still in the world the copy waits for it (see <see cref="ReturnPiece"/>).
    /// </summary>
    public void Return(GameObject root)
    {
        if (root.RemovedPieces is { Count: > 0 } pieces)
        {
            HangBack(root.RecycledFrom!, root, pieces);
        }
        root.AwaitingPieces = !ObjectRecopier.Fits(root.RecycledFrom!, root);
        if (!root.AwaitingPieces)
        {
            _returning.Add(root);
        }
    }

    /// <summary>
    /// A piece of a recycled copy's tree removed on its own (not with its copy): it is kept on the copy's root,
    /// and a copy already removed that waited for it comes back now.
    /// </summary>
    public void ReturnPiece(GameObject piece)
    {
        var root = piece.RecycledRoot!;
        (root.RemovedPieces ??= new List<GameObject>()).Add(piece);
        if (root.IsDestroyed && root.AwaitingPieces)
        {
            Return(root);
        }
    }

    // Walks the template and the copy side by side and puts each missing child back in its place.
    private static void HangBack(GameObject source, GameObject shell, List<GameObject> pieces)
    {
        int s = 0;
        foreach (var child in source.Transform.Children)
        {
            var expected = child.GameObject;
            if (expected.IsDestroyed)
            {
                continue;
            }
            var children = shell.Transform.Children;
            var at = s < children.Count ? children[s].GameObject : null;
            if (at?.RecycledSource != expected)
            {
                at = TakePiece(pieces, expected);
                if (at is null)
                {
                    return;
                }
                shell.Transform.InsertRemovedChild(s, at.Transform);
            }
            HangBack(expected, at, pieces);
            s++;
        }
    }

    private static GameObject? TakePiece(List<GameObject> pieces, GameObject source)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].RecycledSource == source)
            {
                var piece = pieces[i];
                pieces.RemoveAt(i);
                return piece;
            }
        }
        return null;
    }

    /// <summary>End of frame: the copies that came back this frame can be lent out.</summary>
    public void Settle()
    {
        foreach (var root in _returning)
        {
            if (root.RecycledFrom is not { } template)
            {
                continue;
            }
            if (!_shells.TryGetValue(template, out var shells))
            {
                shells = new Stack<GameObject>();
                _shells[template] = shells;
            }
            shells.Push(root);
            Count++;
        }
        _returning.Clear();
    }

    /// <summary>
    /// Lets go of every copy of <paramref name="scene"/> (the scene is being left), and of the templates left
    /// without copies, so that a long run of scenes leaves no entry behind for templates that are gone.
    /// </summary>
    public void Drop(Scene scene)
    {
        foreach (var root in _returning)
        {
            if (root.Scene == scene)
            {
                LetGo(root);
            }
        }
        _returning.RemoveAll(r => r.Scene == scene);
        var emptied = new List<GameObject>();
        foreach (var (template, shells) in _shells)
        {
            foreach (var shell in shells)
            {
                if (shell.Scene == scene)
                {
                    LetGo(shell);
                }
            }
            var kept = shells.Where(s => s.Scene != scene).Reverse().ToArray();
            Count -= shells.Count - kept.Length;
            shells.Clear();
            foreach (var s in kept)
            {
                shells.Push(s);
            }
            if (shells.Count == 0 || template.Scene == scene)
            {
                Count -= shells.Count;
                emptied.Add(template);
            }
        }
        foreach (var template in emptied)
        {
            _shells.Remove(template);
        }
    }

    /// <summary>The copies waiting to be lent out, over all templates.</summary>
    public IEnumerable<GameObject> Waiting => _shells.Values.SelectMany(shells => shells);

    /// <summary>Templates with an entry, copies waiting or not.</summary>
    internal int Templates => _shells.Count;
}
