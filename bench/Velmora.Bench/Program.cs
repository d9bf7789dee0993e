using BenchmarkDotNet.Running;

// Runs the suites named on the command line (or offers a choice): dotnet run -c Release -- --filter '*Physics*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
