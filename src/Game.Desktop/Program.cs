/*
 * Hands the process's arguments, streams and environment to the launcher.
 */
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

return DesktopLauncher.Run(args, new GameBoot(), Console.Out, Console.Error, Environment.GetEnvironmentVariable);
