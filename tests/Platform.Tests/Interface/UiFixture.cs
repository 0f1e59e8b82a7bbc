/*
 * Sets up a small UI world for the interface tests: the constructor creates the host and its
 * canvas, and the helpers add elements below it. Tests call Element and Button inside Host.Build,
 * queue gestures on Input, then step the host to play them.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Tests.Interface;

/// <summary>A host with one canvas and scripted input; elements are placed by their bottom-left corner in reference pixels.</summary>
sealed class UiFixture
{
    public readonly Host Host;
    public readonly ScriptedInput Input = new();
    public readonly Canvas Canvas;

    public UiFixture(int width = 800, int height = 480)
    {
        Host = new Host(new HostOptions { ScreenWidth = width, ScreenHeight = height, RethrowErrors = true, InputSource = Input });
        Canvas c = null!;
        // The canvas is read right after Build, which relies on the callback having run by then.
        Host.Build(() => c = Host.Create("canvas").AddComponent<Canvas>());
        Canvas = c;
    }

    /// <summary>
    /// Positions count from the parent's bottom-left corner, or the canvas's when parent is null.
    /// </summary>
    public SceneObject Element(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var o = Host.Create(name, parent ?? Canvas.Owner);
        o.AddComponent<RectTransform>(r =>
        {
            r.Anchor(Vector2.Zero);
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(x, y);
            r.SizeDelta = new Vector2(w, h);
        });
        o.AddComponent<UiImage>();
        return o;
    }

    /// <summary>
    /// Each click appends the button's name to the caller's list, so several buttons can share one
    /// list and show their click order.
    /// </summary>
    public UiButton Button(string name, float x, float y, float w, float h, List<string> clicks, SceneObject? parent = null)
    {
        var b = Element(name, x, y, w, h, parent).AddComponent<UiButton>();
        b.OnClick.Add(() => clicks.Add(name));
        return b;
    }
}
