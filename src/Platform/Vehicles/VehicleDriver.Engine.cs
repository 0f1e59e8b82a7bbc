namespace Rivercross.Platform.Vehicles;

/// <summary>The engine's gauge values: an automatic gearbox picked by road speed and the revs within the gear.</summary>
public sealed partial class VehicleDriver
{
    /// <summary>Engine revolutions per minute at idle.</summary>
    public float IdleRpm = 800f;
    /// <summary>Engine revolutions per minute at the top of each gear.</summary>
    public float MaxRpm = 5500f;
    /// <summary>Number of forward gears spread over <see cref="MaxSpeed"/>.</summary>
    public int Gears = 4;

    /// <summary>Engine revolutions per minute now.</summary>
    public float EngineRpm { get; private set; }
    /// <summary>Gear now: 1 and up forward, -1 reverse, 0 neutral (standing, no pedal).</summary>
    public int Gear { get; private set; }

    void UpdateEngine(float dt)
    {
        float v = ForwardSpeed;
        float span = MaxSpeed / Math.Max(1, Gears);
        float a = MathF.Abs(v);
        int inGear = Math.Min(Gears - 1, (int)(a / span));
        float within = Math.Clamp((a - inGear * span) / span, 0f, 1f);
        Gear = v < -0.3f || Throttle < 0 ? -1 : a > 0.3f || Throttle > 0 ? inGear + 1 : 0;
        // revs climb through each gear and drop at the change; pressing the gas adds a little on top
        float target = IdleRpm + (MaxRpm - IdleRpm) * Math.Clamp(within * 0.85f + MathF.Abs(Throttle) * 0.15f, 0f, 1f);
        if (Gear == 0) target = IdleRpm;
        EngineRpm += (target - EngineRpm) * Math.Clamp(8f * dt, 0f, 1f);
        if (EngineRpm < IdleRpm) EngineRpm = IdleRpm;
    }
}
