/*
 * Sends the arguments to the probe or BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

// Case-sensitive; the probe's result becomes the exit code.
if (args.Length > 0 && args[0] == "probe")
    return Bench.Probe.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
