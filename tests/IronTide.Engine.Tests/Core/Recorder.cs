/*
 * Supplies the component the lifecycle tests observe, with two variants that differ only in
 * execution order. Each hook override appends its label and hook name to Journal, so recorders
 * given the same list record their relative order.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

/// <summary>A component that writes "name.Hook" into a shared journal for every hook it receives.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";
    /// <summary>
    /// Both callbacks run after the hook's own entry is written, so whatever they cause appears
    /// behind it in the journal.
    /// </summary>
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnUpdateDo;

    protected override void Awake() => Journal.Add($"{Label}.Awake");
    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected override void Start()
    {
        Journal.Add($"{Label}.Start");
        OnStartDo?.Invoke(this);
    }
    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdateDo?.Invoke(this);
    }
    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");
    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
    protected override void OnApplicationQuit() => Journal.Add($"{Label}.OnApplicationQuit");

    /// <summary>
    /// Not a hook: it must be called by name, and it adds the world time to two decimals.
    /// </summary>
    public void Ping() => Journal.Add($"{Label}.Ping@{Time.Time:0.00}");
}

[ExecutionOrder(-10)]
public sealed class EarlyRecorder : Recorder;

[ExecutionOrder(10)]
public sealed class LateRecorder : Recorder;
