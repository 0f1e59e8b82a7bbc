namespace Rivercross.Bench;

/// <summary>The host loop's own figures on its physics-heavy scene: frame time (ms) and bytes allocated per frame.</summary>
public sealed record HostLoopResult(double Median, double P99, double BytesPerFrame, int Gen0);
