using Zorbel.Desktop.Demo;
using Zorbel.Desktop.Running;

return DesktopLauncher.Run(args, new DemoBoot(), Console.Out, Console.Error, Environment.GetEnvironmentVariable);
