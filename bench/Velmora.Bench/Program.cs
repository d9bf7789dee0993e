using BenchmarkDotNet.Running;
using Velmora.Bench.GameScene;
using Velmora.Bench.Garage;
using Velmora.Bench.Map;
using Velmora.Bench.Rendering;

// "render" runs the frame-rate measurement in a window, "game-scene" the driving scene's frame times
// in the headless host, "garage" the garage's and "map" the map camera's frame times in a window;
// anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBench.Run();
if (args.Length > 0 && args[0] == "game-scene") return GameSceneBench.Run();
if (args.Length > 0 && args[0] == "garage") return GarageFrameBench.Run();
if (args.Length > 0 && args[0] == "map") return MapCameraBench.Run();
BenchmarkSwitcher.FromAssembly(typeof(RenderBench).Assembly).Run(args);
return 0;
