using Rivercross.Game.Content;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The engine loop of a vehicle on the vehicle controller: its pitch and loudness follow the engine's revs, low
/// and quiet at idle, high and full at the top of a gear. Uses the vehicle's own engine source if it has one.
/// </summary>
public sealed class EngineNote : Behaviour
{
    /// <summary>Pitch at idle.</summary>
    public const float IdlePitch = 0.8f;
    /// <summary>Pitch at the top of the revs.</summary>
    public const float TopPitch = 1.7f;

    AudioSource? source;
    VehicleDriver? driver;

    /// <summary>The loop this note drives.</summary>
    public AudioSource? Source => source;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        driver = GetComponent<VehicleDriver>();
        foreach (var a in Owner.GetComponentsInChildren<AudioSource>())
            if (a.Clip == EngineSound.Idle) source = a;
        source ??= Owner.AddComponent<AudioSource>(a =>
        {
            a.Clip = EngineSound.Idle;
            a.Loop = true;
            a.Volume = 0.5f;
            a.SpatialBlend = 1f;
            a.MinDistance = 8f;
            a.Rolloff = AudioRolloff.Linear;
            a.MaxDistance = 120f;
        });
        if (!source.IsPlaying) source.Play();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (source == null || driver == null) return;
        float span = MathF.Max(1f, driver.MaxRpm - driver.IdleRpm);
        float revs = Math.Clamp((driver.EngineRpm - driver.IdleRpm) / span, 0f, 1f);
        source.Pitch = Follow(source.Pitch, IdlePitch + (TopPitch - IdlePitch) * revs + 0.08f * MathF.Abs(driver.Throttle), Host.Time.DeltaTime);
        source.Volume = 0.4f + 0.25f * revs;
    }

    /// <summary>The pitch of an engine driven at a road speed (m/s), with or without the gas held.</summary>
    public static float PitchFor(float speed, bool gas) => IdlePitch + 0.09f * MathF.Min(MathF.Abs(speed), 8f) + (gas ? 0.2f : 0f);

    /// <summary>A pitch moved towards its target as an engine would spin up or down, the same at any frame time.</summary>
    public static float Follow(float pitch, float target, float dt) => pitch + (target - pitch) * (1f - MathF.Exp(-5f * dt));
}
