using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>What a level tells the level frame about itself.</summary>
public sealed class LevelFrameOptions
{
    /// <summary>Title on the start panel ("Railroad 3 — Level the embankment").</summary>
    public string Title = "";
    /// <summary>The one-line task under the title.</summary>
    public string Task = "";
    /// <summary>The level's vehicle; the frame switches it off until the start. Needs a rigid body and chase-camera settings.</summary>
    public SceneObject Car = null!;
    /// <summary>What the chase camera follows at first; the vehicle when null.</summary>
    public Transform? ChaseTarget;
    /// <summary>The visible water the water toggle shows and hides; without it the toggle is left out.</summary>
    public SceneObject? Water;
    /// <summary>Left view; beside the vehicle's start when null.</summary>
    public LevelFrameViewPoint? LeftView;
    /// <summary>Right view; beside the vehicle's start when null.</summary>
    public LevelFrameViewPoint? RightView;
    /// <summary>View from above; over the vehicle's start when null.</summary>
    public LevelFrameViewPoint? UpView;
    /// <summary>The scene types its briefing (the scene carries the briefing behaviour).</summary>
    public bool Briefing;
    /// <summary>The success panel offers a next button (not in the last level).</summary>
    public bool HasNext = true;
    /// <summary>The "how to play" line of the start panel; the level table's line for the scene when null.</summary>
    public string? HowToPlay;
    /// <summary>Far clip of the main camera.</summary>
    public float ViewDistance = 1500f;
}
