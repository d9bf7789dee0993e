using BenchmarkDotNet.Running;
using Velmora.Bench.Rendering;

// "render" runs the frame-rate measurement in a window; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBench.Run();
BenchmarkSwitcher.FromAssembly(typeof(RenderBench).Assembly).Run(args);
return 0;
