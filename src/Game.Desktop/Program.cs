/*
 * Hands the arguments, console and environment to DesktopLauncher and returns its exit code.
 */
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;
using Zorbel.Engine.Raylib;

return DesktopLauncher.Run(args, new GameBoot(), Console.Out, Console.Error, Environment.GetEnvironmentVariable,
    message => MessageWindow.Show("Zorbel Rush", message, seconds: 8f));
