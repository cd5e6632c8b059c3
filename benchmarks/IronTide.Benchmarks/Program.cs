// Each benchmark is a class in this project; the first argument picks one by name.
using IronTide.Benchmarks;

return args.FirstOrDefault() switch
{
    "physics" => PhysicsStepBenchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.WriteLine("usage: IronTide.Benchmarks <name>");
    Console.WriteLine("  physics   one physics step with 300 bodies and 60 triggers: cost and allocations");
    return 1;
}
