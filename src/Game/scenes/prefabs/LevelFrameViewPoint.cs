using System.Numerics;

namespace Rivercross.Game.Scenes;

/// <summary>Where a view cube stands and the point it looks at.</summary>
public readonly record struct LevelFrameViewPoint(Vector3 Position, Vector3 LookAt);
