/*
 * Samples which types the sea battle allocates: it plays level 7 headless for 120 frames, then
 * counts the runtime's allocation events over 6000 more and prints the 40 most frequent types. Any
 * argument adds frame extraction to the measured loop.
 */
using System.Diagnostics.Tracing;
using System.Numerics;
using IronTide.Engine.Rendering.Frames;
namespace IronTide.Benchmarks;
internal static class Probe
{
    sealed class L : EventListener
    {
        public readonly Dictionary<string, long> Types = new();
        public bool On;
        protected override void OnEventSourceCreated(EventSource s)
        {
            if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
        }
        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // The runtime raises this event once per roughly 100 KB allocated, so the counts are
            // samples, not objects or bytes. The prefix also matches names with a version suffix.
            if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
            var t = e.Payload![e.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
            // Events may arrive on whichever thread allocates, hence the lock here and around the
            // printing.
            lock (Types) { Types[t] = Types.GetValueOrDefault(t) + 1; }
        }
    }
    public static int Run(string[] args)
    {
        using var l = new L();
        var host = SeaBattle.Host();
        SeaBattle.Load(host.World, 7);
        var ex = new FrameExtractor();
        bool extract = args.Length > 0;
        host.Step(60 * 2);
        l.On = true;
        for (int i = 0; i < 6000; i++) { host.Step(); if (extract) ex.Extract(host.World, new Vector2(1280, 720)); }
        l.On = false;
        lock (l.Types) foreach (var kv in l.Types.OrderByDescending(k => k.Value).Take(40)) Console.WriteLine($"{kv.Value,5} {kv.Key}");
        return 0;
    }
}
