using Raylib_cs;
using Rivercross.Platform.Services;

namespace Rivercross.Desktop.App;

/// <summary>Writes what has been drawn so far this frame to a PNG, and logs how much the picture varies (a blank one does not).</summary>
public static unsafe class Screenshot
{
    /// <summary>Captures the screen and writes it, creating the folder if needed; false when it could not be written.</summary>
    public static bool Write(string path, Log log)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        bool ok;
        try
        {
            // the launch check made the folder; it may have gone since
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            ok = Raylib.ExportImage(img, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ok = false; }
        double variance = Variance(img);
        Raylib.UnloadImage(img);
        log.Write(ok
            ? FormattableString.Invariant($"Screenshot written to {full} (pixel variance {variance:0.0}).")
            : $"Could not write the screenshot to {full}.");
        if (!ok) Console.Error.WriteLine($"rivercross: could not write {full}");
        return ok;
    }

    /// <summary>Variance of the grey level (0–255) over a grid of sample points.</summary>
    public static double Variance(Image img)
    {
        var colors = Raylib.LoadImageColors(img);
        try
        {
            int n = img.Width * img.Height;
            return Variance(new ReadOnlySpan<Raylib_cs.Color>(colors, n));
        }
        finally { Raylib.UnloadImageColors(colors); }
    }

    /// <summary>Variance of the grey level (0–255) of every third pixel.</summary>
    public static double Variance(ReadOnlySpan<Raylib_cs.Color> pixels)
    {
        double sum = 0, sq = 0;
        int count = 0;
        for (int i = 0; i < pixels.Length; i += 3)
        {
            var c = pixels[i];
            double g = 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
            sum += g; sq += g * g; count++;
        }
        if (count == 0) return 0;
        double mean = sum / count;
        return Math.Max(0, sq / count - mean * mean);
    }
}
