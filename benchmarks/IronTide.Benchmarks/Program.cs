// Each benchmark is a class in this project; the first argument picks one by name.
Console.WriteLine("usage: IronTide.Benchmarks <name>");
return 0;
