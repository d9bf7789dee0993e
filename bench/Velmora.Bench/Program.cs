using BenchmarkDotNet.Running;
using Velmora.Bench.GameScene;
using Velmora.Bench.Rendering;

// "render" runs the frame-rate measurement in a window, "game-scene" the driving scene's frame times
// in the headless host; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBench.Run();
if (args.Length > 0 && args[0] == "game-scene") return GameSceneBench.Run();
BenchmarkSwitcher.FromAssembly(typeof(RenderBench).Assembly).Run(args);
return 0;
