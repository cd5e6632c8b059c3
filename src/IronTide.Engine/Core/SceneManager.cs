namespace IronTide.Engine.Core;

/// <summary>
/// Loads scenes from the catalogue. A load replaces the active scene at the end of the frame: every object
/// of the old scene is destroyed (OnDestroy called), its delayed calls and routines dropped; objects marked
/// with <see cref="DontDestroyOnLoad"/> stay.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds objects surviving scene loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly List<SceneLoadOperation> _asyncLoads = new();
    private string? _pendingLoad;
    private Scene? _building;
    private int _loads;

    internal SceneManager(World world, SceneCatalogue catalogue)
    {
        _world = world;
        Catalogue = catalogue;
        ActiveScene = new Scene("", 0);
        PersistentScene = new Scene(PersistentSceneName, 0);
    }

    public SceneCatalogue Catalogue { get; }

    /// <summary>The current scene (an empty unnamed scene before the first load).</summary>
    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene was built, before any of its components started.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after the old scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Replaces the active scene at the end of this frame (the last request of a frame wins).</summary>
    /// <exception cref="ArgumentException">Unknown scene; the message lists the known ones.</exception>
    public void LoadScene(string name) => _pendingLoad = Catalogue.Resolve(name);

    /// <summary>Starts loading in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(Catalogue.Resolve(name));
        _asyncLoads.Add(operation);
        return operation;
    }

    /// <summary>Keeps <paramref name="gameObject"/>'s whole tree alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.IsTemplate)
        {
            return;
        }
        foreach (var go in ObjectCopier.Tree(root))
        {
            go.Scene = PersistentScene;
        }
    }

    /// <summary>Replaces the active scene now. For hosts starting the game and for tests; game code uses <see cref="LoadScene"/>.</summary>
    public void LoadNow(string name)
    {
        var canonical = Catalogue.Resolve(name);
        var old = ActiveScene;
        _world.DestroyScene(old);
        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);

        var scene = new Scene(canonical, ++_loads);
        ActiveScene = scene;
        _building = scene;
        _world.Lifecycle.BeginBatch();
        try
        {
            Catalogue.Builder(canonical)(_world);
        }
        finally
        {
            _building = null;
            _world.Lifecycle.EndBatch();
        }
        _world.Log.Debug($"Scene \"{canonical}\" loaded");
        SceneLoaded?.Invoke(scene);
    }

    internal void EndOfFrame()
    {
        if (_asyncLoads.Count > 0)
        {
            foreach (var operation in _asyncLoads.ToArray())
            {
                if (operation.Advance())
                {
                    _asyncLoads.Remove(operation);
                    _pendingLoad = null;
                    LoadNow(operation.SceneName);
                    operation.Complete();
                }
            }
        }
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            _asyncLoads.Clear();
            LoadNow(name);
        }
    }
}
