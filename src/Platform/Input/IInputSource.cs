using Rivercross.Platform.Core;

namespace Rivercross.Platform.Input;

/// <summary>Feeds the host's input once per frame: a window's devices, a test script, an autoplay driver.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="raw"/> with the state held now.</summary>
    void Poll(RawInput raw, Host host);
}
