using Talvora.UserInfo.Bench;

// "load ..." is the load generator, run as a child process; anything else runs the whole benchmark.
return args.Length > 0 && args[0] == "load"
    ? await LoadGenerator.RunAsync(args[1..])
    : await BenchmarkDriver.RunAsync(args);
