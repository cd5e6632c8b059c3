using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

// Usage: IronTide.PrefsSaveProbe <prefs path>
// Continues the counter found in the file and saves forever. Every save writes one consistent set:
// each key k00..k31 holds n and "half" holds n / 2 as a float. Prints "ready" after the first save.
// Exits by itself when its standard input closes, so a test that dies before killing it leaves no
// process behind.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IronTide.PrefsSaveProbe <prefs path>");
    return 2;
}

var watchdog = new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }
    Environment.Exit(0);
})
{
    IsBackground = true,
};
watchdog.Start();

const int KeyCount = 32;
var log = new Log();
log.AddSink(LogLevel.Warning, line => Console.Error.WriteLine(line));
var prefs = new FilePreferences(args[0], log);
int n = prefs.GetInt("k00");
bool ready = false;
while (true)
{
    n++;
    for (int k = 0; k < KeyCount; k++)
    {
        prefs.SetInt($"k{k:D2}", n);
    }
    prefs.SetFloat("half", n / 2f);
    prefs.Save();
    if (!ready && !prefs.HasUnsavedChanges)
    {
        Console.WriteLine("ready");
        ready = true;
    }
}
