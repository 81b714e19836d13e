// ./bench: the game beside a bare Raylib-cs window on the same display, interleaved, and the
// figures of each with their ratio. See the README's "Benchmark" section.
using System.Diagnostics;
using System.Globalization;
using ToastCats.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var options = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: bench --repo DIR --game DIR --bare DIR [--runs N] [--guests N] [--moments] [--load [N]]");
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("bench needs an X display (./bench starts a virtual one)");
    return 2;
}
var bench = new Benchmark(options);
bench.Run();
return 0;
