using System.Globalization;
using System.Text.RegularExpressions;

namespace ToastCats.Bench;

/// <summary>Medians, quantiles and the figures the programs print about their frames.</summary>
static partial class Stats
{
    public static double Median(IEnumerable<double> values) => Quantile(values, 0.5);

    public static double Quantile(IEnumerable<double> values, double q)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
    }

    /// <summary>A figure such as "p99 5.20 ms" or "12 bytes allocated" from a program's line.</summary>
    public static double Read(string output, string linePrefix, string figure)
    {
        var line = Line(output, linePrefix);
        var m = Regex.Match(line, figure.Replace("#", @"([0-9.]+)"));
        if (!m.Success) throw new InvalidOperationException($"no '{figure}' in '{line}'");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>A program's last line that starts so.</summary>
    public static string Line(string output, string linePrefix) =>
        output.Split('\n').LastOrDefault(l => l.StartsWith(linePrefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"no line '{linePrefix}' in:\n{output}");
}
