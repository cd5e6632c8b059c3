// Each benchmark is a class in this project; the first argument picks one by name, the rest are its own.
using IronTide.Benchmarks;

// Drops the benchmark's name, so each benchmark sees only its own arguments; with no arguments at
// all this is an empty array.
var rest = args.Skip(1).ToArray();
// The chosen benchmark's result becomes the exit code of the process. Names match exactly, case
// included; a missing name gives null, which falls to the last arm like an unknown one.
// SceneBuildBenchmark starts this same program again with "scene-build-once" and reads the times
// it prints, so renaming that arm or its flags means changing the caller there too.
return args.FirstOrDefault() switch
{
    "physics" => PhysicsStepBenchmark.Run(),
    "headless" => HeadlessBenchmark.Run(rest),
    "frame" => FrameBenchmark.Run(rest),
    "scene-build" => SceneBuildBenchmark.Run(),
    "scene-build-once" => SceneBuildBenchmark.Once(SceneBuildBenchmark.Kind(rest), rest.Contains("--list-jit")),
    "startup" => StartupBenchmark.Run(),
    _ => Usage(),
};

// Returns 1, so a script that mistypes a name sees a failure instead of an empty success. The text
// is written by hand and not derived from the switch, so a new benchmark or option has to be added
// here as well.
static int Usage()
{
    Console.WriteLine("usage: IronTide.Benchmarks <name> [arguments]");
    Console.WriteLine("  physics          one physics step with 300 bodies and 60 triggers: cost and allocations");
    Console.WriteLine("  frame [--floor] [--passes] [--alloc-types] [--render-scale P] [--dynamic] [--shadows] [--level N] [--frames N] [--skip S] [--block N] [--size WxH] [--screenshot PATH]");
    Console.WriteLine("                   the busiest level in the window under the autopilot (run under a display): frame times,");
    Console.WriteLine("                   allocations, draws per pass; --floor interleaves a bare raylib program drawing the same frame;");
    Console.WriteLine("                   --passes waits for OpenGL after each pass and times it; --alloc-types samples allocations");
    Console.WriteLine("  headless [N ...] [--repeat R] [--alloc-types]");
    Console.WriteLine("                   levels (default all) played to the end by the autopilot on one core, each R times in a row");
    Console.WriteLine("                   (default 1): x real time, microseconds and bytes allocated per frame");
    Console.WriteLine("  scene-build      the busiest level's gameplay scene built headless: first build in fresh processes,");
    Console.WriteLine("                   cold, with the code warmed and after the main menu, and later builds");
    Console.WriteLine("  scene-build-once [--warm | --after-menu] [--list-jit]");
    Console.WriteLine("                   one such first build in this process; --list-jit names the methods the JIT compiled in it");
    Console.WriteLine("  startup          the game started into the busiest level in the window (run under a display):");
    Console.WriteLine("                   first frame after start and peak resident memory");
    return 1;
}
