using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// A one-line hint on the HUD that says which control does the level's work and which keys stand in for it. The
/// line is asked for every frame, so it follows the machine's state; with no line the hint hides. On a screen too
/// narrow for the line between the controls at its sides (a 4:3 window), it is set on two lines in a narrower panel.
/// It shares its place under the timer bar with the briefing strip, and waits while the strip is up.
/// </summary>
public sealed class HudHint : Behaviour
{
    /// <summary>The text of the hint.</summary>
    public TextMesh text = null!;
    /// <summary>The panel behind the text, hidden with it.</summary>
    public SceneObject panel = null!;
    /// <summary>The wide one-line backing inside the panel, and the narrow two-line one shown instead on narrow screens.</summary>
    public SceneObject? wide, narrow;
    /// <summary>The widest the line may run, in reference pixels; a longer line is set smaller.</summary>
    public float Width = 460f;
    /// <summary>The widest each of the two lines may run on a narrow screen, in reference pixels.</summary>
    public float NarrowWidth = 280f;
    /// <summary>The HUD's width in reference pixels below which the hint takes its narrow panel.</summary>
    public float NarrowBelow = 790f;
    /// <summary>Where the text stands in the wide and in the narrow panel (reference pixels, up from the panel's centre).</summary>
    public float TextY, NarrowTextY;
    /// <summary>The largest font size.</summary>
    public float Largest = 15f;
    /// <summary>The line to show now, or null for none.</summary>
    public Func<string?> Line = () => null;
    /// <summary>The briefing strip, in the same place: while it is up the hint waits (null: never waits).</summary>
    public SceneObject? briefing;

    string? shown;
    bool shownNarrow;

    /// <summary>The line shown now, or null.</summary>
    public string? Shown => shown;

    /// <summary>True while the hint is set on two lines in its narrow panel.</summary>
    public bool IsNarrow => shownNarrow;

    protected override void OnFrame()
    {
        var line = briefing is { ActiveInHierarchy: true } ? null : Line();
        // the HUD camera shows 480 reference pixels from bottom to top, so its width follows the window's shape
        bool isNarrow = narrow != null && Host.ScreenWidth * 480f < NarrowBelow * MathF.Max(1, Host.ScreenHeight);
        if (line == shown && isNarrow == shownNarrow) return;
        shown = line;
        shownNarrow = isNarrow;
        panel.SetActive(line != null);
        if (line == null) return;
        wide?.SetActive(!isNarrow);
        narrow?.SetActive(isNarrow);
        var lines = isNarrow ? TwoLines(line) : line;
        int longest = lines.Split('\n').Max(l => l.Length);
        float room = isNarrow ? NarrowWidth : Width;
        float size = MathF.Max(10f, MathF.Min(Largest, room / MathF.Max(1, longest * 0.44f)));
        text.Text = lines;
        text.FontSize = (int)MathF.Round(size);
        text.CharacterSize = size / text.FontSize;
        var p = text.Transform.LocalPosition;
        text.Transform.LocalPosition = p with { Y = isNarrow ? NarrowTextY : TextY };
    }

    /// <summary>
    /// The line broken in two: at its widest run of spaces when it has one (a hint of two clauses), else at the space
    /// nearest its middle.
    /// </summary>
    public static string TwoLines(string line)
    {
        int bestAt = -1, bestRun = 0;
        for (int i = 0; i < line.Length;)
        {
            if (line[i] != ' ') { i++; continue; }
            int j = i;
            while (j < line.Length && line[j] == ' ') j++;
            if (j - i > bestRun) { bestRun = j - i; bestAt = i; }
            i = j;
        }
        if (bestRun < 3)
        {
            bestAt = -1;
            for (int i = 0; i < line.Length; i++)
                if (line[i] == ' ' && (bestAt < 0 || Math.Abs(i - line.Length / 2) < Math.Abs(bestAt - line.Length / 2))) bestAt = i;
            if (bestAt < 0) return line;
        }
        return line[..bestAt].TrimEnd() + "\n" + line[bestAt..].TrimStart();
    }
}
