/*
 * Hands the arguments to LaunchCommand with GameLauncher as callback, returning its result as exit
 * code.
 */
using IronTide.Desktop;
using IronTide.Desktop.CommandLine;

return LaunchCommand.Run(args, Console.Out, Console.Error, options => GameLauncher.Launch(options, Console.Out, Console.Error));
