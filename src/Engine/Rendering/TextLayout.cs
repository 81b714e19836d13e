namespace ToastCats.Engine.Rendering;

/// <summary>
/// Breaks a text into lines for a box, given how wide a text is at a size. A label that may
/// wrap keeps its size unless it has a line limit: then it shrinks until it fits, but not
/// below its smallest size. A label that may not wrap shrinks its widest line to the box.
/// </summary>
public static class TextLayout
{
    public sealed record Fitted(string[] Lines, float Size);

    public static Fitted Fit(string text, float width, float size, bool wrap, int maxLines, float minSize, Func<string, float, float> measure)
    {
        if (!wrap)
        {
            var lines = text.Split('\n');
            float widest = lines.Max(l => measure(l, size));
            return new(lines, widest > width && widest > 0 ? MathF.Max(minSize, size * width / widest) : size);
        }
        for (float s = size; ; s = MathF.Max(minSize, s - 1))
        {
            var lines = Wrap(text, width, s, measure);
            if (maxLines <= 0 || lines.Length <= maxLines || s <= minSize) return new(lines, s);
        }
    }

    /// <summary>Greedy word wrap; a word longer than the line (or Korean text without spaces) breaks between characters.</summary>
    public static string[] Wrap(string text, float width, float size, Func<string, float, float> measure)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (measure(paragraph, size) <= width) { result.Add(paragraph); continue; }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate, size) <= width) { line = candidate; continue; }
                if (line.Length > 0) result.Add(line);
                line = word;
                while (line.Length > 1 && measure(line, size) > width)
                {
                    int cut = line.Length - 1;
                    while (cut > 1 && measure(line[..cut], size) > width) cut--;
                    result.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            result.Add(line);
        }
        return result.ToArray();
    }
}
