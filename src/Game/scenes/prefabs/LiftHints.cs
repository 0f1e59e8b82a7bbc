namespace Rivercross.Game.Scenes;

/// <summary>
/// The HUD hints of the levels where a machine lifts its load: what lifts it and which keys stand in for the
/// on-screen controls, by what the machine is doing.
/// </summary>
public static class LiftHints
{
    /// <summary>The forklift with empty forks: nothing to press, the forks take a bundle they are driven into.</summary>
    public const string ForksEmpty = "No lift button: drive the forks straight into the bundle and they lift it";
    /// <summary>The forklift carrying a bundle.</summary>
    public const string ForksLoaded = "Bundle up: drive it to the craft machine and it unloads itself";
    /// <summary>The crane on its wheels.</summary>
    public const string CraneDriving = "At the span press WORK: the crane sets up and its ROPE and BOOM sliders appear";
    /// <summary>The crane at work.</summary>
    public const string CraneWorking = "ROPE slider or R / F: hook up / down      BOOM slider or E / Q: boom out / in";
    /// <summary>The craft machine before it has its bundle.</summary>
    public const string RackEmpty = "No lift button: drive under the rack and the bundle loads itself";
    /// <summary>The craft machine with its bundle.</summary>
    public const string RackLoaded = "Drive slowly along the span: a slab drops into each place you pass";

    /// <summary>The forklift's hint.</summary>
    public static string Forks(bool loaded) => loaded ? ForksLoaded : ForksEmpty;
    /// <summary>The crane's hint.</summary>
    public static string Crane(bool working) => working ? CraneWorking : CraneDriving;
    /// <summary>The craft machine's hint.</summary>
    public static string Rack(bool loaded) => loaded ? RackLoaded : RackEmpty;
}
