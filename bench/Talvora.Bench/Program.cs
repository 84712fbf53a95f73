using BenchmarkDotNet.Running;
using Talvora.Bench;

// --limits: the engine against the real limits, in alternating rounds (what bench/run uses); otherwise BenchmarkDotNet.
if (args is ["--limits"])
    return LimitRun.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
