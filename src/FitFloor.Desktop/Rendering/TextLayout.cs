namespace FitFloor.Desktop.Rendering;

/// <summary>Breaks text into lines that fit a width, at spaces and at the text's own line breaks.</summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The text's own lines, without wrapping.</summary>
    public static List<string> Lines(string text) => [.. text.Replace("\r\n", "\n").Split('\n')];
}
