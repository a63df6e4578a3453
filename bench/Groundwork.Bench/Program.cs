using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Groundwork.Bench.Goals;
using Groundwork.Bench.Window;

// Window and launch figures need a display and a fresh process each, so they are commands of
// their own; everything else goes to BenchmarkDotNet.
if (args.Length > 0 && WindowCommands.TryRun(args, out var exitCode)) return exitCode;

var config = DefaultConfig.Instance.AddColumn(new GoalColumn(allocation: false), new GoalColumn(allocation: true));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
return 0;
