using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Vehicles;

/// <summary>The crane's working controls on screen: the rope and boom sliders and the driving/working switch.</summary>
public sealed record CraneControls(SceneObject Canvas, UiSlider RopeSlider, UiSlider BoomSlider, UiButton ModeButton, UiText ModeText);
