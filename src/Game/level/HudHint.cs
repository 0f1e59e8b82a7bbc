using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// A one-line hint on the HUD that says which control does the level's work and which keys stand in for it. The
/// line is asked for every frame, so it follows the machine's state; with no line the hint hides.
/// </summary>
public sealed class HudHint : Behaviour
{
    /// <summary>The text of the hint.</summary>
    public TextMesh text = null!;
    /// <summary>The panel behind the text, hidden with it.</summary>
    public SceneObject panel = null!;
    /// <summary>The line to show now, or null for none.</summary>
    public Func<string?> Line = () => null;
    /// <summary>The widest the line may run, in reference pixels; a longer line is set smaller.</summary>
    public float Width = 460f;
    /// <summary>The largest font size.</summary>
    public float Largest = 15f;

    string? shown;

    /// <summary>The line shown now, or null.</summary>
    public string? Shown => shown;

    protected override void OnFrame()
    {
        var line = Line();
        if (line == shown) return;
        shown = line;
        panel.SetActive(line != null);
        if (line == null) return;
        text.Text = line;
        float size = MathF.Max(10f, MathF.Min(Largest, Width / MathF.Max(1, line.Length * 0.44f)));
        text.FontSize = (int)MathF.Round(size);
        text.CharacterSize = size / text.FontSize;
    }
}
