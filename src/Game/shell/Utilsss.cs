namespace Rivercross.Game.Shell;

/// <summary>Scales lengths laid out for the 800 × 480 reference screen to the actual screen.</summary>
public class Utilsss
{
    /// <summary>A horizontal length of the reference screen on a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static float getX(float v, int screenWidth)
    {
        // kept in this order, in single precision, so results match the layout the controls were tuned with
        float r = v / 800f;
        r *= 100f;
        r /= 100f;
        return r * screenWidth;
    }

    /// <summary>A vertical length of the reference screen on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static float getY(float v, int screenHeight)
    {
        float r = v / 480f;
        r *= 100f;
        r /= 100f;
        return r * screenHeight;
    }

    /// <summary>A horizontal length of the reference screen on the host's screen.</summary>
    public static float getX(float v, Platform.Core.Host host) => getX(v, host.ScreenWidth);

    /// <summary>A vertical length of the reference screen on the host's screen.</summary>
    public static float getY(float v, Platform.Core.Host host) => getY(v, host.ScreenHeight);
}
