using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>A plough or sprayer on a tractor's hitch: the part that goes up and down, and its effects (dust, water jets).</summary>
public sealed record TractorImplement(SceneObject Root, SceneObject[] Effects);
