using BenchmarkDotNet.Running;

// Runs the suites picked on the command line, for example: dotnet run -c Release -- --filter '*' --job short
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
