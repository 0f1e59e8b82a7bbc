namespace Rivercross.Desktop.Rendering;

/// <summary>A text's lines, without a new array for the one-line texts most labels are (drawn every frame).</summary>
public static class LineBreaks
{
    [ThreadStatic] static string[]? one;

    /// <summary>The lines of a text; a one-line text comes back in an array reused by the next call, so use it at once.</summary>
    public static string[] Of(string text)
    {
        if (text.Contains('\n')) return text.Split('\n');
        var lines = one ??= new string[1];
        lines[0] = text;
        return lines;
    }
}
