// Awaits the launcher and returns its result as the process's exit code.
return await Talvora.Desktop.GameLauncher.RunAsync(args);
