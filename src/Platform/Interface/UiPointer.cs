using System.Numerics;

namespace Rivercross.Platform.Interface;

/// <summary>One pointer the UI is following: the mouse (id <see cref="UiSystem.MouseId"/>) or a touch (its finger id).</summary>
public sealed class UiPointer
{
    internal UiPointer(int id, Vector2 position)
    {
        Id = id;
        Position = PressPosition = position;
    }

    /// <summary>The mouse id or the touch's finger id.</summary>
    public int Id { get; }
    /// <summary>Where it is now, real pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement this frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The graphic it went down on, or null.</summary>
    public UiGraphic? PressedGraphic { get; internal set; }
    /// <summary>The element holding this pointer, or null.</summary>
    public UiSelectable? Target { get; internal set; }
}
