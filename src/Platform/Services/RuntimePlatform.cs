namespace Rivercross.Platform.Services;

/// <summary>Which platform the game reports it runs on.</summary>
public enum RuntimePlatform
{
    /// <summary>A desktop computer.</summary>
    Desktop,
    /// <summary>An Android phone or tablet.</summary>
    Android,
    /// <summary>An iOS phone or tablet.</summary>
    IPhone,
}
