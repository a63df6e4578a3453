/*
 * Runs as either side of the crash test, chosen by the arguments: the writer that changes the
 * store, or the driver that kills it and reports. The driver's exit code is 0 for no problems, 1
 * for lost data and 2 for an unknown option.
 */
using System.Globalization;
using Groundwork.StoreCrash;

// "writer DIR": the child that is killed; "[--rounds N] [--seed S]": the driver that kills it.
if (args is ["writer", var folder])
{
    return StoreWriter.Run(folder, Console.Out);
}

var rounds = 200;
// The seed is printed with the result, so --seed can repeat a run's delays.
var seed = Environment.TickCount;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--rounds": rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Use: [--rounds N] [--seed S]");
            return 2;
    }
}

var result = CrashDriver.Run(rounds, seed, Console.Out);
Console.WriteLine(result.Problems.Count == 0
    ? $"{rounds} kills, seed {seed}: the store parsed every time and kept every flushed value."
    : $"{result.Problems.Count} of {rounds} kills lost data (seed {seed}).");
return result.Problems.Count == 0 ? 0 : 1;
